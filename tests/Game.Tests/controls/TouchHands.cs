using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Tests.Controls;

/// <summary>
/// Plays what a scripted player asks for on the touch controls only: a finger on the stick, one dragging over the
/// free screen, and taps on the buttons. Called once after every frame; it writes fingers into the input feed,
/// never keys or mouse look.
/// </summary>
sealed class TouchHands(GameRuntime runtime, TouchRig rig, ScriptedActions wants)
{
    const int StickFinger = 1, LookFinger = 2, FireFinger = 3, TapFinger = 10;
    static readonly Vector2 LookHome = new(640, 470);
    readonly TouchStick stick = rig.controls[TouchLayout.Movement.Number - 1].GetComponent<TouchStick>()!;
    readonly TouchLookArea look = rig.LookArea!.GetComponent<TouchLookArea>()!;
    InputFeed Feed => runtime.Input.Feed;
    bool stickDown, lookDown, fireDown, aimed;
    Vector2 lookAt;
    int nextTap = TapFinger;
    double nextSwapAt;
    public int Taps { get; private set; }

    SceneObject Control(LayoutControl c) => rig.controls[c.Number - 1];
    static Vector2 Centre(SceneObject o) => o.GetComponent<RectBox>()!.Rect.Center;

    public void Step()
    {
        Stick(wants.Move);
        Look(wants.TakeLook());
        Fire(wants.IsHeld(PlayerAction.Fire));
        if (wants.IsHeld(PlayerAction.Aim) != aimed)
        {
            aimed = !aimed;
            Tap(Control(TouchLayout.Zoom));
        }
        if (wants.TakeTap(PlayerAction.Reload)) Tap(Control(TouchLayout.Reload));
        if (wants.TakeTap(PlayerAction.HealthPack)) Tap(rig.HealthButton!);
        // The swap button steps through the set: one step at a time, once the last one has come up.
        var swap = false;
        for (var k = 0; k < 9; k++) swap |= wants.TakeTap(PlayerAction.Weapon1 + k);
        if (swap && runtime.Clock.Time >= nextSwapAt)
        {
            nextSwapAt = runtime.Clock.Time + 0.8;
            Tap(Control(TouchLayout.GunChange));
        }
        // Anything else the player asked for by key has no use here and is dropped.
        for (var a = 0; a < ActionBindings.ActionCount; a++) wants.TakeTap((PlayerAction)a);
    }

    void Stick(Vector2 move)
    {
        var centre = Centre(stick.Owner);
        if (move.LengthSquared() < 1e-4f)
        {
            if (stickDown) Feed.TouchUp(StickFinger, centre);
            stickDown = false;
            return;
        }
        if (!stickDown)
        {
            Feed.TouchDown(StickFinger, centre);
            stickDown = true;
            return;
        }
        var length = Math.Min(1f, move.Length());
        var push = stick.deadZone + length * (1f - stick.deadZone) + 0.01f;
        Feed.TouchMove(StickFinger, centre + Vector2.Normalize(move) * push * stick.radius * stick.Node.LocalScale.X);
    }

    void Look(Vector2 wanted)
    {
        if (!lookDown)
        {
            lookAt = LookHome;
            Feed.TouchDown(LookFinger, lookAt);
            lookDown = true;
            return;
        }
        var pixels = Pixels(wanted);
        var next = lookAt + pixels;
        // A finger at the edge of the free screen lifts and starts again in the middle.
        if (Math.Abs(next.X - LookHome.X) > 260 || Math.Abs(next.Y - LookHome.Y) > 120)
        {
            Feed.TouchUp(LookFinger, lookAt);
            lookDown = false;
            return;
        }
        lookAt = next;
        Feed.TouchMove(LookFinger, lookAt);
    }

    /// <summary>The drag that gives the look asked for: the look area's rate, inverted.</summary>
    Vector2 Pixels(Vector2 wanted)
    {
        var w = wanted.Length();
        if (w == 0f || !float.IsFinite(w)) return Vector2.Zero;
        var dir = wanted / w;
        var quick = w / look.lookPerPixel;
        if (quick >= look.fineBelow) return dir * quick;
        // Slow drags: w = L * r * (0.5 + 0.5 L / f), solved for L.
        var (r, f) = (look.lookPerPixel, look.fineBelow);
        var a = 0.5f * r / f;
        var b = 0.5f * r;
        var length = (-b + MathF.Sqrt(b * b + 4 * a * w)) / (2 * a);
        return dir * length;
    }

    void Fire(bool on)
    {
        if (on == fireDown) return;
        var at = Centre(Control(TouchLayout.Fire));
        if (on) Feed.TouchDown(FireFinger, at);
        else Feed.TouchUp(FireFinger, at);
        fireDown = on;
    }

    void Tap(SceneObject button)
    {
        var at = Centre(button);
        var id = nextTap;
        nextTap = nextTap == 19 ? TapFinger : nextTap + 1;
        Feed.TouchDown(id, at);
        Feed.TouchUp(id, at);
        Taps++;
    }
}
