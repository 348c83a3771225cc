using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Content.Items;
using FourFronts.Game.Inventory;
using FourFronts.Kits;
using FourFronts.Kits.Inventory;
using static FourFronts.Engine.UI.UiBuilder;

namespace FourFronts.Game.Scenes;

// The items lying in a level, and the inventory screen with the use cursor.
public static partial class GamePlaySceneBuilder
{
    const float SlotSize = 88f, PanelWidth = 4 * SlotSize + 60, PanelHeight = 4 * SlotSize + 120, PanelY = 20, Gap = 16;
    // The panel all but hides the game behind it (a mission banner under the grid must not show through), and the
    // cells are clearly darker than the panel so that an empty slot still reads as a slot.
    static readonly Colour SlotColour = new(0.02f, 0.025f, 0.03f, 1f), PanelColour = new(0.17f, 0.19f, 0.21f, 0.95f);
    static readonly Colour CursorBacking = new(0.03f, 0.035f, 0.04f, 0.75f);

    static void BuildItems(LevelSite site)
    {
        // Levels without items get no empty parent object.
        if (site.Data.Items.Length == 0) return;
        var parent = site.Scene.CreateObject("Items", site.Level);
        foreach (var spot in site.Data.Items)
        {
            // An unknown id stops the build with the level and item named, so that a slip in the
            // level table shows at once and not as a missing item in play.
            var record = Items.ById(spot.Id) ?? throw new InvalidOperationException($"level {site.Data.Number} places item {spot.Id}, which is not an item");
            var item = ItemBuilder.Build(site.Scene, record, parent, spot.Rounds);
            // OnTop is added to the ground's height, for items that lie on something, such as a
            // crate.
            item.Node.LocalPosition = new Vector3(spot.X, site.Height(spot.X, spot.Z) + spot.OnTop, spot.Z);
        }
    }

    static void BuildInventoryScreen(Scene scene, SceneObject gamePlay, GamePlayer player)
    {
        // The use cursor sits under the crosshair; its first text names what is in sight.
        // A dark backing keeps the white text readable over snow or a white medkit.
        var backing = scene.CreateImage("UseCursor", gamePlay, Center, new Vector2(0, -70), new Vector2(300, 62), color: CursorBacking);
        backing.RaycastTarget = false;
        var cursor = backing.Owner;
        scene.CreateText("UseText", cursor, "", Top, new Vector2(0, -4), new Vector2(290, 30), 22, bold: true);
        var hint = scene.CreateText("UseHint", cursor, "", Bottom, new Vector2(0, 6), new Vector2(290, 20), 16, color: new Colour(0.85f, 0.85f, 0.8f));
        hint.Owner.AddComponent<UseHint>(h => h.hint = hint);

        var canvas = scene.CreateCanvas("InventoryCanvas", 30);
        var dim = scene.CreateImage("Shade", canvas, Center, Vector2.Zero, color: new Colour(0f, 0f, 0f, 0.35f));
        dim.RaycastTarget = false;
        var panel = scene.CreateImage("InventoryPanel", canvas, Center, new Vector2(0, PanelY), new Vector2(PanelWidth, PanelHeight), color: PanelColour);
        scene.CreateText("Title", panel.Owner, "INVENTORY", Top, new Vector2(0, -24), new Vector2(300, 36), 28, bold: true);
        var grid = scene.CreateBox("SlotPanel", panel.Owner, Center, new Vector2(0, -6), new Vector2(4 * SlotSize, 4 * SlotSize));
        grid.AddComponent<UiGridLayout>(g => { g.CellSize = new Vector2(SlotSize - 6); g.Spacing = new Vector2(6); g.Columns = 4; });
        scene.CreateText("InfoText", panel.Owner, " ", Bottom, new Vector2(0, 18), new Vector2(4 * SlotSize, 28), 18);

        // The item in hand and the tooltip sit beside the panel, clear of the balances (top left) and the weapon
        // readouts (bottom right and along the bottom).
        var cell = SlotSize - 6;
        var top = PanelY + PanelHeight / 2;
        var handX = -PanelWidth / 2 - Gap - cell / 2;
        var pointer = SlotObject(scene, "SelectedItem", canvas, Center, new Vector2(handX, top - 28 - cell / 2));
        pointer.GetComponent<UiImage>()!.RaycastTarget = false;
        scene.CreateText("InHand", canvas, "In hand", Center, new Vector2(handX, top - 12), new Vector2(120, 20), 16);

        // Narrow enough to stay clear of the minimap in the top right corner.
        const float TipWidth = 216, TipHeight = 110;
        var tooltip = scene.CreateImage("Tooltip", canvas, Center, new Vector2(PanelWidth / 2 + Gap + TipWidth / 2, top - TipHeight / 2), new Vector2(TipWidth, TipHeight), color: PanelColour);
        tooltip.RaycastTarget = false;
        scene.CreateText("TooltipText", tooltip.Owner, "", Center, Vector2.Zero, new Vector2(TipWidth - 16, TipHeight - 12), 18, TextAlign.UpperLeft);
        tooltip.Owner.AddComponent<Tooltip>();
        tooltip.Owner.Hide();

        var actions = scene.CreateImage("ItemActions", canvas, BottomLeft, Vector2.Zero, new Vector2(140, 96), color: PanelColour, pivot: TopLeft);
        var itemActions = actions.Owner.AddComponent<ItemActions>(a => a.inventory = player.Inventory);
        canvas.AddComponent<AudioSource>();
        var sounds = canvas.AddComponent<SoundManager>(s => (s.pickupSound, s.inventoryOpenSound, s.clickSound) = (KitSounds.Pickup, KitSounds.InventoryOpen, GameSounds.UiClick));
        scene.CreateButton("ItemUseButton", actions.Owner, "USE", Top, new Vector2(0, -8), new Vector2(124, 36)).OnClick
            .Add(sounds, nameof(SoundManager.Click)).Add(itemActions, nameof(ItemActions.Use));
        scene.CreateButton("DropButton", actions.Owner, "DROP", Bottom, new Vector2(0, 8), new Vector2(124, 36)).OnClick
            .Add(sounds, nameof(SoundManager.Click)).Add(itemActions, nameof(ItemActions.Remove));
        actions.Owner.Hide();

        var template = SlotObject(scene, "SlotTemplate", null, Center, Vector2.Zero);
        var slots = canvas.AddComponent<UIInventory>(u => (u.slotPrefab, u.slotPanel) = (template, grid));
        player.Inventory.grid = slots;
        // Taken by the player, not the boxes his guns come with.
        player.Inventory.Taken += sounds.Pickup;
        canvas.AddComponent<InventoryManager>(m => m.OnOpen.Add(sounds, nameof(SoundManager.InventoryOpen)));
    }

    /// <summary>One slot: a dark cell holding the item's picture (the slot itself) and its round count.</summary>
    static SceneObject SlotObject(Scene scene, string name, SceneObject? parent, Vector2 anchor, Vector2 position)
    {
        var size = new Vector2(SlotSize - 6);
        SceneObject cell;
        // A template is made by hand because the scene's own helpers need a parent to put things
        // under.
        if (parent == null)
        {
            cell = new SceneObject(name);
            cell.AddComponent<RectBox>(b => b.Place(anchor, position, size));
            cell.AddComponent<UiImage>(i => i.Color = SlotColour);
        }
        else cell = scene.CreateImage(name + "Cell", parent, anchor, position, size, color: SlotColour).Owner;
        // The picture bears the plain name when in the scene, and its cell the name with "Cell"
        // added; in a template the cell bears the name.
        var icon = new SceneObject(parent == null ? "Item" : name);
        icon.SetParent(cell, keepWorldPose: false);
        icon.AddComponent<RectBox>(b => b.Stretch());
        icon.AddComponent<UiImage>(i => i.PreserveAspect = true);
        var count = new SceneObject("AmmoText");
        count.SetParent(icon, keepWorldPose: false);
        count.AddComponent<RectBox>(b => b.Place(BottomRight, new Vector2(-4, 2), new Vector2(60, 22)));
        count.AddComponent<UiText>(t => { t.FontSize = 18; t.Alignment = TextAlign.LowerRight; t.Bold = true; });
        icon.AddComponent<UIItem>();
        // Callers get different levels of the same tree: the cell for a template, the picture with
        // its UIItem otherwise. To move a slot in the scene, move the parent of what is returned.
        return parent == null ? cell : icon;
    }
}
