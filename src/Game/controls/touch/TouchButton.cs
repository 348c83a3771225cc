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
    /// <summary>The button's face, brightened while pressed.</summary>
    public UiImage? face;
    /// <summary>Face colour at rest (its alpha is the control's opacity, the layout's to set).</summary>
    public Colour rest = new(0.1f, 0.12f, 0.14f, 0.45f);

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
        if (face == null) return;
        var c = IsPressed ? new Colour(0.95f, 0.75f, 0.25f, 0.75f) : rest;
        face.Color = c with { A = Math.Min(1f, c.A * opacity) };
    }
}
