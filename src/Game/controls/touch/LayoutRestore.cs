using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Controls;

/// <summary>
/// What the editor and applier of a movable touch control share: the restore from the stored layout (the
/// control goes to its recorded place while its flag is exactly "true", else it stays where it is), its size and
/// opacity, and the way back to the scene's own place. Runs at start and every frame, so a place written by
/// another editor (the pause's, while the mission runs) shows in the next frame.
/// </summary>
public abstract class LayoutRestore : Component
{
    /// <summary>Working buffer for x, y, z; cleared at every restore.</summary>
    public readonly float[] ButtonPosition = new float[3];

    Vector2 homeAnchored;
    bool homeKnown;
    TouchButton? button;
    RectBox? box;

    /// <summary>Which control of the layout this is (its keys).</summary>
    public abstract LayoutControl Which { get; }
    /// <summary>The control object that is placed (and, for an editor, recorded).</summary>
    protected abstract SceneObject ControlObject { get; }

    protected override void OnStart()
    {
        box = ControlObject.GetComponent<RectBox>();
        if (box != null) (homeAnchored, homeKnown) = (box.AnchoredPosition, true);
        button = ControlObject.GetComponent<TouchButton>();
    }

    /// <summary>The restore; true when the control has a stored place (and was put there).</summary>
    protected bool Restore()
    {
        Array.Clear(ButtonPosition);
        var store = Runtime.Settings;
        ApplyLook(store);
        if (!TouchLayout.IsMoved(store, Which)) return false;
        ButtonPosition[0] = store.GetFloat(Which.XKey);
        ButtonPosition[1] = store.GetFloat(Which.YKey);
        ButtonPosition[2] = store.GetFloat(Which.ZKey);
        var target = ControlObject;
        // Kept wholly on screen: a place recorded in a wider window would leave the control out of reach.
        var size = box?.Rect.Size ?? Vector2.Zero;
        var at = TouchLayout.OnScreen(new Vector2(ButtonPosition[0], ButtonPosition[1]), size, Runtime.Ui.CanvasSize);
        target.Node.Position = new Vector3(at, float.IsFinite(ButtonPosition[2]) ? ButtonPosition[2] : 0f);
        return true;
    }

    void ApplyLook(SettingsStore store)
    {
        var scale = TouchLayout.Scale(store, Which);
        var node = ControlObject.Node;
        if (node.LocalScale.X != scale) node.LocalScale = new Vector3(scale, scale, 1f);
        var opacity = TouchLayout.Opacity(store, Which);
        if (button != null && button.Opacity != opacity) button.Opacity = opacity;
    }

    /// <summary>Back to the place the scene gave the control (after the layout was reset).</summary>
    public void GoHome()
    {
        if (box == null || !homeKnown) return;
        box.AnchoredPosition = homeAnchored;
        box.Layout();
    }
}

/// <summary>
/// The applier of a movable control on the live touch rig of a mission: puts it at its stored place at start and
/// in every frame. It notes a stored place in the log once per scene, not once per frame, so an hour of play
/// adds a line per control rather than millions.
/// </summary>
public abstract class ControlDrop : LayoutRestore
{
    bool noted;

    protected override void OnStart()
    {
        base.OnStart();
        GetKey();
    }

    protected override void OnUpdate() => GetKey();

    public void GetKey()
    {
        if (!Restore() || noted) return;
        noted = true;
        Log.Info(TouchLayout.Moved);
    }
}

/// <summary>
/// The editor of a movable control, on its copy in the layout panel: dragging the copy moves it under the pointer
/// and records its place at once (every drag event writes the store; there is no separate save).
/// </summary>
public abstract class ControlDrag : LayoutRestore, IDragHandler, IPointerDownHandler
{
    protected override void OnStart()
    {
        base.OnStart();
        SetKey();
    }

    protected override void OnUpdate() => SetKey();

    public void SetKey() => Restore();

    public void OnDrag(PointerEvent e)
    {
        Node.Position = new Vector3(e.Position, 0f);
        var store = Runtime.Settings;
        store.SetString(Which.FlagKey, TouchLayout.Moved);
        var p = ControlObject.Node.Position;
        (ButtonPosition[0], ButtonPosition[1], ButtonPosition[2]) = (p.X, p.Y, p.Z);
        store.SetFloat(Which.XKey, ButtonPosition[0]);
        store.SetFloat(Which.YKey, ButtonPosition[1]);
        store.SetFloat(Which.ZKey, ButtonPosition[2]);
    }

    // Touching a copy picks it for the panel's size and opacity buttons.
    void IPointerDownHandler.OnPointerDown(PointerEvent e) => Owner.GetComponentInParent<LayoutEditor>()?.Select(Which.Number);
}
