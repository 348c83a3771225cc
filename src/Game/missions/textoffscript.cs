#pragma warning disable CS8981 // the game names these two in lower case
using System.Collections;
using FourFronts.Engine;

namespace FourFronts.Game.Missions;

/// <summary>A short message that hides itself 0.8 seconds (game time) after it first shows: one shot.</summary>
public sealed class textoffscript : Component
{
    public SceneObject? txt;

    protected override void OnStart() => StartRoutine(HideSoon());

    IEnumerator HideSoon()
    {
        yield return Wait.Seconds(0.8f);
        txt?.Hide();
    }
}
