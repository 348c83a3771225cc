using System.Collections;
using FourFronts.Engine;

namespace FourFronts.Game.Missions;

/// <summary>The planted bomb: its lamp blinks faster as the fuse burns down, and the blast leaves only its scorch.</summary>
public sealed class PlantedCharge : Component
{
    public SceneObject? lamp;
    public SceneObject? body;
    public float fuse = MissionAI.FuseSeconds;

    protected override void OnStart() => StartRoutine(Burn());

    IEnumerator Burn()
    {
        var left = fuse;
        while (left > 0f)
        {
            var blink = left > 5f ? 0.5f : 0.15f;
            lamp?.SetActive(!(lamp.ActiveSelf));
            yield return Wait.Seconds(blink);
            left -= blink;
        }
        body?.Hide();
        lamp?.Hide();
    }
}
