using System.Numerics;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;

namespace FourFronts.Engine.Tests.UI;

/// <summary>A running runtime with one scene built by the test, and helpers to make canvases and controls in it.</summary>
sealed class UiFixture
{
    /// <summary>Tests that use the process-wide cursor lock and busy indicator run one at a time in this collection.</summary>
    public const string Statics = "UI statics";

    public readonly GameRuntime Runtime;
    public readonly HeadlessHost Host;
    public readonly CaptureLogSink Log = new();
    public Scene Scene => Runtime.Scenes.Active!;

    public UiFixture(Action<Scene>? build = null)
    {
        CursorLock.Reset();
        BusyIndicator.Stop();
        Runtime = new GameRuntime();
        Runtime.Log.AddSink(Log);
        Runtime.Scenes.Catalog.Add("Test", s => build?.Invoke(s));
        Runtime.Scenes.LoadNow("Test");
        Host = new HeadlessHost(Runtime);
    }

    public static SceneObject Canvas(Scene s, string name = "Canvas", int sortOrder = 0) => s.CreateCanvas(name, sortOrder);

    /// <summary>An object with a box of that size whose bottom-left corner is at (x, y) of its parent.</summary>
    public static SceneObject Box(Scene s, SceneObject parent, string name, float x, float y, float w, float h) =>
        s.CreateBox(name, parent, UiBuilder.BottomLeft, new Vector2(x, y), new Vector2(w, h));

    public static SceneObject Image(Scene s, SceneObject parent, string name, float x, float y, float w, float h, bool raycast = true)
    {
        var image = s.CreateImage(name, parent, UiBuilder.BottomLeft, new Vector2(x, y), new Vector2(w, h));
        image.RaycastTarget = raycast;
        return image.Owner;
    }

    public static UiButton Button(Scene s, SceneObject parent, string name, float x, float y, float w = 100, float h = 40)
    {
        var o = Image(s, parent, name, x, y, w, h);
        return o.AddComponent<UiButton>();
    }

    /// <summary>Clicks at a point: down in one frame, up in the next.</summary>
    public void Click(float x, float y, PointerButton button = PointerButton.Left)
    {
        var feed = Runtime.Input.Feed;
        feed.PointerPosition = new Vector2(x, y);
        feed.ButtonDown(button);
        Host.RunFrame();
        feed.ButtonUp(button);
        Host.RunFrame();
    }
}

/// <summary>Records the operations a scene's click lists call.</summary>
public sealed class Recorder : Component
{
    public readonly List<string> Calls = new();

    public void Plain() => Calls.Add("Plain");
    public void SetLevel(int level) => Calls.Add($"SetLevel {level}");
    public void SetVolume(float volume) => Calls.Add($"SetVolume {volume.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    public void Open(string scene) => Calls.Add($"Open {scene}");
    public void Sound(bool on) => Calls.Add($"Sound {on}");
    public void Fail() => throw new InvalidOperationException("broken on purpose");
}
