using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Controls;

/// <summary>
/// The layout panel's own buttons: the size and opacity of the picked control (or of all of them) and the way
/// back to a fresh layout. The copies of the controls pick themselves when touched.
/// </summary>
public sealed class LayoutEditor : Component
{
    /// <summary>The picked control's number, 0 for all of them.</summary>
    public int selected;
    public UiText? selectedText;
    /// <summary>The ring round each copy (by its number, index 0 the fire control's), shown while that copy is picked.</summary>
    public SceneObject?[] marks = new SceneObject?[TouchLayout.All.Length];

    const float SizeStep = 10f, OpacityStep = 10f;

    protected override void OnStart() => Select(selected);

    public void Select(int number)
    {
        selected = Math.Clamp(number, 0, TouchLayout.All.Length);
        if (selectedText != null) selectedText.Text = selected == 0 ? "ALL CONTROLS" : TouchLayout.All[selected - 1].Label;
        for (var i = 0; i < marks.Length; i++) marks[i]?.SetActive(i + 1 == selected);
    }

    public void SelectAll() => Select(0);

    public void Bigger() => Step(SizeKey, SizeStep, TouchLayout.MinPercent, TouchLayout.MaxPercent);
    public void Smaller() => Step(SizeKey, -SizeStep, TouchLayout.MinPercent, TouchLayout.MaxPercent);
    public void MoreOpaque() => Step(OpacityKey, OpacityStep, TouchLayout.MinOpacityPercent, TouchLayout.MaxOpacityPercent);
    public void LessOpaque() => Step(OpacityKey, -OpacityStep, TouchLayout.MinOpacityPercent, TouchLayout.MaxOpacityPercent);

    string SizeKey => selected == 0 ? TouchLayout.SizeAllKey : TouchLayout.All[selected - 1].SizeKey;
    string OpacityKey => selected == 0 ? TouchLayout.OpacityAllKey : TouchLayout.All[selected - 1].OpacityKey;

    void Step(string key, float by, float min, float max)
    {
        var store = Runtime.Settings;
        var now = store.GetFloat(key, 100f);
        if (!float.IsFinite(now)) now = 100f;
        store.SetFloat(key, Math.Clamp(now + by, min, max));
    }

    /// <summary>Every control back at its fresh place, size and opacity, in this panel and on the live controls alike.</summary>
    public void ResetToDefault()
    {
        TouchLayout.ResetAll(Runtime.Settings);
        foreach (var c in Runtime.FindComponents<LayoutRestore>(includeInactive: true)) c.GoHome();
    }
}
