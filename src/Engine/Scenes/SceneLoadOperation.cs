namespace FourFronts.Engine;

/// <summary>
/// A scene being built in the background. <see cref="Progress"/> rises to 0.9 while it is built and stays there
/// until <see cref="AllowActivation"/> is set; the scene then replaces the active one at the end of a frame and
/// progress becomes 1.
/// </summary>
public sealed class SceneLoadOperation : IWaitable
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    internal Task? BuildTask;
    internal Scene? Built;
    volatile bool builtOnWorker;
    float buildProgress;

    /// <summary>When false the built scene waits at 0.9; the default, true, activates it as soon as it is ready.</summary>
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public bool IsFinished => IsDone;
    public Exception? Failure { get; internal set; }

    public float Progress => IsDone ? 1f : Math.Min(buildProgress, 0.9f);

    internal void ReportBuilt() => builtOnWorker = true;

    // The worker's progress shows at the end of a frame, on the update thread, so a frame sees one value throughout
    // and a headless run sees the same values on the same frames however fast the worker is.
    internal void PublishProgress()
    {
        if (builtOnWorker) buildProgress = 0.9f;
    }
    internal bool IsBuilt => BuildTask is { IsCompleted: true };
}
