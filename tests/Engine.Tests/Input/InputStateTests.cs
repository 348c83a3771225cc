/*
 * Checks how raw events become the input state that game code reads. A test puts events into Feed,
 * calls Frame to take them over, and then asks Input, so changes fed after a Frame call are seen
 * from the next one on. Presses, releases and movement belong to a single frame, while held keys
 * and live touches carry on until they are released.
 */
using System.Numerics;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Input;

namespace FourFronts.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no key or touch is left over
    /// from another one.
    /// </summary>
    readonly GameRuntime runtime = new();
    InputState Input => runtime.Input;
    InputFeed Feed => runtime.Input.Feed;

    void Frame() => runtime.Frame(1f / 60f);

    [Fact]
    public void DownAndUpLastExactlyOneFrameWhileHeldLastsBetween()
    {
        Feed.KeyDown(Key.I);
        Frame();
        Assert.True(Input.GetKeyDown(Key.I) && Input.GetKey(Key.I) && Input.AnyKeyDown);
        Frame();
        Assert.False(Input.GetKeyDown(Key.I));
        Assert.True(Input.GetKey(Key.I));
        Feed.KeyUp(Key.I);
        Frame();
        Assert.True(Input.GetKeyUp(Key.I));
        Assert.False(Input.GetKey(Key.I));
        Frame();
        Assert.False(Input.GetKeyUp(Key.I));
    }

    [Fact]
    public void APressBetweenTwoFramesStillWentDownAndUp()
    {
        Feed.ButtonDown(PointerButton.Right);
        Feed.ButtonUp(PointerButton.Right);
        Frame();

        // Down and up are both reported for the frame although the button is no longer held, so a
        // click quicker than a frame is not lost.
        Assert.True(Input.GetPointerButtonDown(PointerButton.Right));
        Assert.True(Input.GetPointerButtonUp(PointerButton.Right));
        Assert.False(Input.GetPointerButton(PointerButton.Right));
        Assert.True(Input.GetKeyDown(Key.MouseRight) && Input.GetKeyUp(Key.MouseRight)); // bindings may name mouse buttons
    }

    [Fact]
    public void AxesComeFromKeysAndLookMovementOfTheFrame()
    {
        Feed.KeyDown(Key.D);
        Feed.KeyDown(Key.Up);
        Feed.AddLook(1.5f, -0.5f);
        Feed.AddMouseLook(10f, 10f);
        Feed.AddScroll(1f);
        Frame();

        Assert.Equal(1f, Input.GetAxis("Horizontal"));
        Assert.Equal(1f, Input.GetAxis("Vertical"));
        // AddLook counts as it is, AddMouseLook is scaled by 0.1 and its Y is turned over: 1.5 +
        // 10 · 0.1 = 2.5 across, and -0.5 - 10 · 0.1 = -1.5 up.
        Assert.Equal(2.5f, Input.GetAxis("Mouse X"), 4);
        Assert.Equal(-1.5f, Input.GetAxis("Mouse Y"), 4);
        Assert.Equal(1f, Input.GetAxis("Mouse ScrollWheel"));
        Frame();
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
        // D is still held from the first frame, so A now pulls against it.
        Feed.KeyDown(Key.A);
        Frame();
        Assert.Equal(0f, Input.GetAxis("Horizontal")); // both ways at once cancel
        Assert.Throws<ArgumentException>(() => Input.GetAxis("Fire1"));
    }

    [Fact]
    public void PointerMovementAndTouchPhases()
    {
        Feed.PointerPosition = new Vector2(100, 50);
        Feed.TouchDown(7, new Vector2(10, 10));
        Frame();
        // The pointer starts at zero, so its first move counts in full.
        Assert.Equal(new Vector2(100, 50), Input.PointerDelta);
        Assert.Equal(new TouchPoint(7, new(10, 10), Vector2.Zero, TouchPhase.Began), Input.GetTouch(0));

        Feed.TouchMove(7, new Vector2(30, 10));
        Frame();
        Assert.Equal(new TouchPoint(7, new(30, 10), new(20, 0), TouchPhase.Moved), Input.GetTouch(0));
        // Nothing was fed for this frame: the finger stays listed, but as stationary.
        Frame();
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);

        Feed.TouchUp(7, new Vector2(30, 10));
        Frame();
        // A lifted finger can still be read for one frame as ended, and leaves the list in the
        // next.
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        Frame();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void ScriptedKeyPressIsDownOneFrameAndUpTheNext()
    {
        // The host drives the same runtime that Input reads from, so the scripted key shows up in
        // this class's properties.
        var host = new HeadlessHost(runtime) { InputScript = new InputScriptPlayer(runtime, InputScript.Parse("at 0.1 key press space")) };
        var downs = new List<long>();
        var ups = new List<long>();
        host.AfterFrame = () =>
        {
            if (Input.GetKeyDown(Key.Space)) downs.Add(runtime.Clock.FrameCount);
            if (Input.GetKeyUp(Key.Space)) ups.Add(runtime.Clock.FrameCount);
        };

        host.RunSeconds(0.5f);

        // 0.1 s at 60 frames a second is frame 6, and the release follows in frame 7. The single
        // entries also show that the press is not repeated.
        Assert.Equal([6L], downs);
        Assert.Equal([7L], ups);
    }
}
