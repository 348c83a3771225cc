using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Controls;

/// <summary>
/// One on-screen button under a finger or the mouse: it holds an action of the layer while pressed (or taps it
/// once), calls its press and release lists, and shows that it is pressed. The first pointer on it owns it until
/// that pointer lifts, so a second finger sliding over does not let it go.
/// </summary>
public sealed class TouchButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public TouchActions? actions;
    /// <summary>The action the button asks for; none when it only calls its lists.</summary>
    public PlayerAction? action;
    /// <summary>Held while pressed (run, jump) rather than tapped once at the press (weapon switch).</summary>
    public bool holds = true;
    public readonly CallList OnPress = new(), OnRelease = new();
    /// <summary>The button's face: lit and a little smaller while pressed, so a thumb sees it took.</summary>
    public UiImage? face;
    /// <summary>Face colours at rest and while pressed.</summary>
    public Colour rest = new(0.78f, 0.84f, 0.9f, 0.9f), pressed = new(1f, 0.8f, 0.36f, 1f);
    /// <summary>The face's pictures at rest and while pressed; none keeps the face's own.</summary>
    public Sprite? restSprite, pressedSprite;
    /// <summary>The face's size while pressed, a share of its size at rest (the hit area keeps its size).</summary>
    public float pressedScale = 1f;
    /// <summary>Fades the whole control by the layout's opacity; without one, the face alone takes it.</summary>
    public UiGroup? fade;

    const int NoPointer = int.MinValue;
    int pointer = NoPointer;
    float opacity = 1f;

    public bool IsPressed => pointer != NoPointer;

    /// <summary>The layout's opacity for the control, 0.1 to 1.</summary>
    public float Opacity
    {
        get => opacity;
        set { opacity = Math.Clamp(value, 0.1f, 1f); Show(); }
    }

    protected override void OnStart() => Show();

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (IsPressed || e.Button != PointerButton.Left) return;
        pointer = e.PointerId;
        if (action is { } a)
        {
            if (holds) actions?.Hold(a, true);
            else actions?.Tap(a);
        }
        OnPress.Invoke(Runtime, true);
        Show();
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (e.PointerId == pointer && e.Button == PointerButton.Left) Release();
    }

    // Hidden (paused, a mission without this control) while pressed: let go, or the action stays held.
    protected override void OnDisabled()
    {
        if (IsPressed) Release();
    }

    void Release()
    {
        pointer = NoPointer;
        if (action is { } a && holds) actions?.Hold(a, false);
        OnRelease.Invoke(Runtime, false);
        Show();
    }

    void Show()
    {
        if (fade != null) fade.Alpha = opacity;
        if (face == null) return;
        var down = IsPressed;
        var c = down ? pressed : rest;
        face.Color = fade != null ? c : c with { A = Math.Min(1f, c.A * opacity) };
        if ((down ? pressedSprite : restSprite) is { } sprite) face.Sprite = sprite;
        // Only a face of its own is shrunk: the control's own scale is the layout's size.
        if (face.Owner == Owner) return;
        var k = down ? pressedScale : 1f;
        face.Node.LocalScale = new Vector3(k, k, 1f);
    }
}
