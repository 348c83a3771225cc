using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Economy;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Tests.Menus;

/// <summary>The whole game's build list in a headless runtime, driven by real pointer clicks on the screens' buttons.</summary>
sealed class MenuGame
{
    public readonly GameTestRuntime T;

    /// <summary>A game on a memory store, or on the given one (a settings.json kept across "restarts").</summary>
    public MenuGame(SettingsStore? store = null)
    {
        T = new GameTestRuntime(store);
        BusyIndicator.Stop();
        CursorLock.Reset();
        GameSetup.Install(T.Runtime);
    }

    public GameRuntime Runtime => T.Runtime;
    public SettingsStore Settings => T.Settings;
    public string Scene => T.SceneName;

    public MenuGame Open(string scene)
    {
        T.Open(scene);
        return this;
    }

    public void RunFrame() => T.Host.RunFrame();
    public void RunSeconds(float s) => T.RunSeconds(s);

    public bool RunUntilScene(string name, float maxSeconds = 30) => T.RunUntil(() => Scene == name, maxSeconds);

    /// <summary>The shown, interactable button whose click list calls the operation (with that argument), or null.</summary>
    public UiButton? Button(string operation, object? argument = null) =>
        Runtime.Ui.FindButton(operation, argument == null ? null : Convert.ToString(argument, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Whether a click at the button's centre would land on it (nothing drawn over it).</summary>
    public bool CanPress(string operation, object? argument = null) =>
        Button(operation, argument) is { } b && HitsButton(b);

    static bool HitsButton(UiButton b)
    {
        var hit = b.Runtime.Ui.HitTest(b.Rect().Center);
        for (var o = hit; o != null; o = o.Parent)
            if (o == b.Owner) return true;
        return false;
    }

    /// <summary>Presses and releases the left button over the button: one frame down, one frame up (the click).</summary>
    public void Click(string operation, object? argument = null)
    {
        var b = Button(operation, argument) ?? throw new InvalidOperationException($"no shown button calls {operation}({argument})");
        Assert.True(HitsButton(b), $"the button of {operation}({argument}) is covered");
        var feed = Runtime.Input.Feed;
        feed.PointerPosition = b.Rect().Center;
        feed.ButtonDown(PointerButton.Left);
        RunFrame();
        feed.ButtonUp(PointerButton.Left);
        RunFrame();
    }

    /// <summary>Clicks the middle of the object at that path (a tab, an arrow, a key button), as the mouse would.</summary>
    public void ClickObject(string path)
    {
        var feed = Runtime.Input.Feed;
        feed.PointerPosition = Object(path).GetComponent<UiImage>()!.Rect.Center;
        feed.ButtonDown(PointerButton.Left);
        RunFrame();
        feed.ButtonUp(PointerButton.Left);
        RunFrame();
    }

    public void PressKey(Key key)
    {
        Runtime.Input.Feed.KeyDown(key);
        RunFrame();
        Runtime.Input.Feed.KeyUp(key);
        RunFrame();
    }

    public SceneObject Object(string path) => Runtime.Scenes.Active!.FindByPath(path) ?? throw new InvalidOperationException($"no object {path}");
}

static class RectOfButton
{
    public static UiRect Rect(this UiButton b) => b.GetComponent<UiImage>()!.Rect;
}
