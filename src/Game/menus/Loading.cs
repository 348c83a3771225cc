using FourFronts.Engine;
using FourFronts.Engine.Tweening;
using FourFronts.Engine.UI;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Menus;

/// <summary>
/// Loads the chosen environment's gameplay scene in the background behind a progress bar. The bar is tweened up
/// to the load's progress about every 1.5 seconds, then to full, and only then is the gameplay scene shown.
/// </summary>
public sealed class Loading : Component
{
    public UiImage? fillImag;
    public float timeToLoad = 1f;
    public string sceneToLoad = "";
    public SceneLoadOperation? async;

    protected override void OnStart()
    {
        Time.TimeScale = 1;
        // The spinner keeps turning while the bar fills, as on every other load of the game.
        LevelSelection.startDialog();
        sceneToLoad = GameplayScenes.For(Preferences.Instance.EnvIndex);
        async = Runtime.Scenes.LoadInBackground(sceneToLoad);
        async.AllowActivation = false;
        _Loading();
    }

    public void _Loading()
    {
        var load = async!;
        var p = load.Progress;
        if (p >= 0.9f) fillImag!.TweenFill(1f, timeToLoad).OnComplete(() => load.AllowActivation = true);
        else fillImag!.TweenFill(p, 1f).OnComplete(() => CallLater(nameof(_Loading), 0.5f));
    }
}
