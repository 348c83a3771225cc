using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Inventory;

/// <summary>The box that names an item: its title and, below, its description.</summary>
public sealed class Tooltip : Component
{
    public UiText? tooltip;

    protected override void OnStart() => tooltip ??= GetComponentInChildren<UiText>(includeInactive: true);

    public void GenerateContent(Item item)
    {
        tooltip ??= GetComponentInChildren<UiText>(includeInactive: true);
        if (tooltip != null) tooltip.Text = string.Format("{0}\n{1}\n", item.title, item.description);
        Owner.Show();
    }
}
