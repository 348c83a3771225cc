using FourFronts.Engine;

namespace FourFronts.Game.Menus;

/// <summary>Loads the scene "GamePlay" at once; a scene that wants the environment's gameplay scene carries <see cref="Loading"/> instead.</summary>
public sealed class LoadingScene : Component
{
    protected override void OnStart()
    {
        Time.TimeScale = 1;
        LevelSelection.startDialog();
        Runtime.Scenes.Load("GamePlay");
    }
}
