using System.Globalization;
using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus;

/// <summary>
/// One line of the settings menu: its setting's value, stepped by the arrows (a switch flips, a choice goes round,
/// a number moves by <see cref="step"/>) and stored at once. The text is rewritten only when the value changed.
/// </summary>
public sealed class OptionRow : Component
{
    public SettingKey? key;
    public UiText? valueText;
    /// <summary>The slider's fill for numbers; null for switches and choices.</summary>
    public UiImage? fill;
    /// <summary>Shown after a number ("%", "°").</summary>
    public string unit = "";
    /// <summary>How far one press of an arrow moves a number.</summary>
    public int step = 1;

    int shown = int.MinValue;

    SettingsStore Store => Runtime.Settings;

    /// <summary>The stored value as the menu steps it.</summary>
    public int Value => key!.ReadStep(Store);

    public void Next() => Move(+1);
    public void Previous() => Move(-1);

    /// <summary>Puts the value at a share (0..1) of its range, as a click on the slider does.</summary>
    public void SetShare(float share)
    {
        var k = key!;
        var span = k.MaxStep - k.MinStep;
        var value = k.MinStep + (int)MathF.Round(Math.Clamp(share, 0f, 1f) * span / step) * step;
        Set(value);
    }

    public void Set(int value)
    {
        key!.WriteStep(Store, value);
        Refresh();
    }

    void Move(int direction)
    {
        var k = key!;
        var value = Value;
        var round = k is BoolSetting || k is IntSetting { Labels: not null };
        var next = value + direction * (round ? 1 : step);
        if (round && next > k.MaxStep) next = k.MinStep;
        if (round && next < k.MinStep) next = k.MaxStep;
        Set(Math.Clamp(next, k.MinStep, k.MaxStep));
    }

    protected override void OnEnabled() => Refresh();
    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        if (key == null) return;
        var value = Value;
        if (value == shown) return;
        shown = value;
        if (valueText != null) valueText.Text = Describe(key, value, unit);
        if (fill != null && key.MaxStep > key.MinStep) fill.FillAmount = (value - key.MinStep) / (float)(key.MaxStep - key.MinStep);
    }

    /// <summary>How a value reads in the menu.</summary>
    public static string Describe(SettingKey key, int value, string unit = "") => key switch
    {
        BoolSetting => value != 0 ? "ON" : "OFF",
        IntSetting { Labels: { } labels } i => labels[Math.Clamp(value - i.Min, 0, labels.Length - 1)],
        FloatSetting f => (f.Min + value * f.Step).ToString("0.##", CultureInfo.InvariantCulture) + unit,
        _ => value.ToString(CultureInfo.InvariantCulture) + unit,
    };
}
