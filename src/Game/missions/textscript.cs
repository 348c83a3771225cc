#pragma warning disable CS8981 // the game names these two in lower case
using FourFronts.Engine;

namespace FourFronts.Game.Missions;

/// <summary>
/// A message of a text image and its container, hidden <see cref="timew8"/> seconds (game time) after the
/// component's first frame, and again at every later frame while the component runs, so that showing it again
/// outside the container lasts no longer than that.
/// </summary>
/// <remarks>
/// Every frame stands for a timed hide launched then; the earliest of them is the only one that decides anything,
/// so only its launch time is kept instead of a routine a frame. The pending hides end with the component's
/// object, as routines would.
/// </remarks>
public sealed class textscript : Component
{
    public SceneObject? txtimage;
    public SceneObject? parent;
    public float timew8;

    long firstFrame = -1;
    double firstTime;

    protected override void OnEnabled() => firstFrame = -1;

    protected override void OnUpdate()
    {
        var clock = Runtime.Clock;
        if (firstFrame < 0)
        {
            (firstFrame, firstTime) = (clock.FrameCount, clock.Time);
            return;
        }
        if (clock.Time < firstTime + timew8) return;
        txtimage?.Hide();
        parent?.Hide();
    }
}
