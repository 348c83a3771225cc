using System.Collections;
using FourFronts.Engine;

namespace FourFronts.Game.Menus;

/// <summary>Opens the main menu three seconds of game time after the game starts, with the busy indicator running.</summary>
public sealed class SplashScene : Component
{
    public const float Seconds = 3f;

    protected override void OnStart()
    {
        LevelSelection.startDialog();
        StartRoutine(OpenMainMenu());
    }

    IEnumerator OpenMainMenu()
    {
        yield return Wait.Seconds(Seconds);
        Runtime.Scenes.Load("MainMenu");
    }
}
