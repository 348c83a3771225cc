using FourFronts.Desktop.Audio;
using FourFronts.Desktop.Input;
using FourFronts.Desktop.Ui;
using FourFronts.Desktop.Rendering;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Window;

/// <summary>
/// The desktop window: each frame it polls input, runs one frame of the game on the real elapsed time (at most
/// <see cref="MaxFrameDelta"/>), draws the 3D view and the user interface, and saves a screenshot when asked.
/// A drawn frame is shown after the next game frame has run, so the GL fills its pixels meanwhile.
/// </summary>
sealed class WindowHost : IDisposable
{
    public const string Title = "Four Fronts";
    /// <summary>Longest frame the game is told about: a stall (dragging the window, a breakpoint) must not fling the physics.</summary>
    public const float MaxFrameDelta = 0.1f;

    readonly GameRuntime runtime;
    readonly HostOptions options;
    readonly RaylibAudioBackend audio;
    readonly SceneRenderer scene;
    readonly ScreenPass screen;
    readonly WindowInput input = new();
    readonly UiRenderer ui;
    readonly List<string> screenshotsDue = new();
    readonly WindowOptions windowOptions;
    bool screenshotDone;

    WindowHost(GameRuntime runtime, HostOptions options)
    {
        this.runtime = runtime;
        this.options = options;
        audio = new RaylibAudioBackend(runtime.Log);
        runtime.Audio.Backend = audio;
        scene = new SceneRenderer();
        screen = new ScreenPass();
        ui = new UiRenderer(runtime.Log);
        runtime.Input.Backend = input;
        windowOptions = new WindowOptions(runtime.Settings);
    }

    /// <summary>Whether texts are drawn with a TrueType font (else the library's built-in one).</summary>
    public bool HasTrueTypeFont => ui.HasTrueTypeFont;

    public SceneRenderer Scene => scene;
    /// <summary>Called between the 3D view and the screenshot, inside the canvas transform (the UI layer).</summary>
    public Action<CanvasViewport>? DrawOverlay { get; set; }
    /// <summary>Called before each game frame with the unscaled time at which it begins (scripted input).</summary>
    public Action<double>? BeforeFrame { get; set; }

    /// <summary>Opens the window; null with a one-line reason in <paramref name="error"/> where there is no display.</summary>
    public static WindowHost? Open(GameRuntime runtime, HostOptions options, out string? error)
    {
        error = DisplayCheck.Problem();
        if (error != null) return null;
        SetTraceLogLevel(TraceLogLevel.Warning);
        var first = WindowOptions.Initial(runtime.Settings, options);
        var flags = ConfigFlags.ResizableWindow;
        if (first.VSync) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(first.Width, first.Height, Title);
        if (!IsWindowReady())
        {
            error = "no display: the window could not be opened (set DISPLAY or run with --headless)";
            return null;
        }
        if (first.Fullscreen) WindowOptions.SetFullscreen(true);
        SetWindowMinSize(320, 180);
        SetExitKey(KeyboardKey.Null);
        WindowIcon.Set();
        var host = new WindowHost(runtime, options);
        host.windowOptions.Opened();
        return host;
    }

    /// <summary>The program's window path: open, load the first scene, run, close. Returns the exit status.</summary>
    public static int RunWindow(GameRuntime runtime, HostOptions options, string firstScene, InputScript? script)
    {
        using var host = Open(runtime, options, out var error);
        if (host == null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }
        if (script != null)
        {
            var player = new InputScriptPlayer(runtime, script) { Screenshot = host.TakeScreenshotAtEndOfFrame };
            host.BeforeFrame = player.Advance;
        }
        runtime.Scenes.LoadNow(firstScene);
        host.Run();
        return 0;
    }

    /// <summary>Runs frames until the window is closed, the game quits, or the quit-after time is reached.</summary>
    public void Run()
    {
        while (Frame()) { }
        runtime.SaveUnflushedSettings();
    }

    /// <summary>One frame; false once the loop should end.</summary>
    public bool Frame()
    {
        if (WindowShouldClose()) return false;
        windowOptions.Apply();
        var dt = Math.Clamp(GetFrameTime(), 0f, MaxFrameDelta);
        input.Viewport = runtime.Ui.FitWindow(GetScreenWidth(), GetScreenHeight());
        BeforeFrame?.Invoke(runtime.Clock.UnscaledTime + dt);
        runtime.Frame(dt);
        audio.Tick();
        // The previous frame's picture is shown only now: its pixels were being filled while this frame ran.
        ShowDrawn();
        Draw();
        if (runtime.QuitRequested) return false;
        return options.QuitAfter is not { } q || runtime.Clock.UnscaledTime + 1e-6 < q;
    }

    void Draw()
    {
        int w = GetScreenWidth(), h = GetScreenHeight();
        var world = runtime.Rendering;
        BeginDrawing();
        var redirected = screen.BeginView(world.Effects, w, h);
        scene.Draw(world, w, h);
        screen.EndView(redirected, world.Effects, w, h);
        var fit = runtime.Ui.FitWindow(w, h);
        BeginMode2D(new Camera2D(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, 0, fit.Scale));
        ui.Draw(runtime.Ui, fit.Scale);
        DrawOverlay?.Invoke(fit);
        EndMode2D();
        if (options.Screenshot is { } path && !screenshotDone && runtime.Clock.UnscaledTime + 1e-6 >= options.ScreenshotAfter)
        {
            screenshotDone = true;
            SaveScreenshot(path);
        }
        foreach (var due in screenshotsDue) SaveScreenshot(due);
        screenshotsDue.Clear();
        Rlgl.DrawRenderBatchActive();
        scene.DrawShadows(world, h);
        GpuFlush.Now();
        drawn = true;
    }

    /// <summary>A frame has been drawn and handed to the GL but not yet shown.</summary>
    bool drawn;

    /// <summary>Shows the last drawn frame (swapping the buffers and polling input) if it is not shown yet.</summary>
    public void ShowDrawn()
    {
        if (!drawn) return;
        drawn = false;
        EndDrawing();
    }

    /// <summary>For the input script's screenshot command: saved once this frame is drawn.</summary>
    public void TakeScreenshotAtEndOfFrame(string path) => screenshotsDue.Add(path);

    /// <summary>Saves what has been drawn this frame as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var image = LoadImageFromScreen();
            var ok = (bool)ExportImage(image, full);
            UnloadImage(image);
            if (ok) runtime.Log.Info($"screenshot saved: {full}");
            else runtime.Log.Error($"screenshot could not be written: {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            runtime.Log.Error($"screenshot could not be written: {e.Message}");
        }
    }

    public void Dispose()
    {
        ShowDrawn();
        runtime.Audio.Backend = null!;
        runtime.Input.Backend = null;
        ui.Dispose();
        screen.Dispose();
        scene.Dispose();
        audio.Dispose();
        CloseWindow();
    }
}
