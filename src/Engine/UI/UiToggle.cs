using FourFronts.Engine.Input;

namespace FourFronts.Engine.UI;

/// <summary>
/// An on/off control: a left click flips <see cref="IsOn"/>, which shows or hides <see cref="Graphic"/> (the check
/// mark) and calls <see cref="OnValueChanged"/> with the new state.
/// </summary>
public sealed class UiToggle : UiSelectable, IPointerClickHandler
{
    public UiGraphic? Graphic;
    public CallList OnValueChanged = new();
    /// <summary>The state the scene gives the toggle; read when it is created.</summary>
    public bool StartsOn = true;

    bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            if (Stage != ComponentStage.Attached && Owner.Runtime is { } runtime) OnValueChanged.Invoke(runtime, value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (Graphic != null) Graphic.Enabled = value;
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        SetIsOnWithoutNotify(StartsOn);
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left && IsInteractable) IsOn = !isOn;
    }
}
