/*
 * Puts a level's items on its ground and builds the inventory screen for the player. BuildItems
 * runs on a level's data, while BuildInventoryScreen works on the scene and the player's
 * inventory, so the two share no state. The screen is put together from the outside in: canvas,
 * panel and grid, then the tooltip and action menu, and last the slot template that UIInventory
 * receives with the grid. SlotObject makes both that template and the slot showing the item in
 * hand. The player's inventory must exist beforehand, as the action menu and the grid are linked
 * to it.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Game.Content.Art;
using FourFronts.Game.Content.Items;
using FourFronts.Game.Inventory;
using FourFronts.Kits.Inventory;
using static FourFronts.Engine.UI.UiBuilder;

namespace FourFronts.Game.Scenes;

// The items lying in a level, and the inventory screen with the use cursor.
public static partial class GamePlaySceneBuilder
{
    /// <summary>
    /// The pitch of the grid, not the size of a cell: cells are 82 wide with gaps of 6, so four
    /// columns take 4 * 82 + 3 * 6 = 346 of the 352 units given to them.
    /// </summary>
    const float SlotSize = 88f;
    static readonly Colour SlotColour = new(0.1f, 0.11f, 0.12f, 0.85f), PanelColour = new(0.05f, 0.06f, 0.07f, 0.8f);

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
        var cursor = scene.CreateBox("UseCursor", gamePlay, Center, new Vector2(0, -60), new Vector2(360, 44));
        scene.CreateText("UseText", cursor, "", Center, Vector2.Zero, new Vector2(360, 30), 22, bold: true);
        scene.CreateText("UseHint", cursor, "[F] Take", Bottom, new Vector2(0, -14), new Vector2(200, 20), 16, color: new Colour(0.85f, 0.85f, 0.8f));

        var canvas = scene.CreateCanvas("InventoryCanvas", 30);
        var dim = scene.CreateImage("Shade", canvas, Center, Vector2.Zero, color: new Colour(0f, 0f, 0f, 0.35f));
        // The shade covers no clicks: with the raycast off, the pointer reaches what lies behind
        // it.
        dim.RaycastTarget = false;
        var panel = scene.CreateImage("InventoryPanel", canvas, Center, new Vector2(0, 20), new Vector2(4 * SlotSize + 60, 4 * SlotSize + 120), color: PanelColour);
        scene.CreateText("Title", panel.Owner, "INVENTORY", Top, new Vector2(0, -24), new Vector2(300, 36), 28, bold: true);
        var grid = scene.CreateBox("SlotPanel", panel.Owner, Center, new Vector2(0, -6), new Vector2(4 * SlotSize, 4 * SlotSize));
        grid.AddComponent<UiGridLayout>(g => { g.CellSize = new Vector2(SlotSize - 6); g.Spacing = new Vector2(6); g.Columns = 4; });
        scene.CreateText("InfoText", panel.Owner, " ", Bottom, new Vector2(0, 18), new Vector2(4 * SlotSize, 28), 18);

        // Given a parent, SlotObject returns the picture and not the cell round it, so the next
        // line turns off the raycast of the picture alone.
        var pointer = SlotObject(scene, "SelectedItem", canvas, new Vector2(1, 0), new Vector2(-70, 70));
        pointer.GetComponent<UiImage>()!.RaycastTarget = false;
        scene.CreateText("InHand", canvas, "In hand", new Vector2(1, 0), new Vector2(-70, 128), new Vector2(120, 20), 16);

        var tooltip = scene.CreateImage("Tooltip", canvas, TopLeft, new Vector2(40, -40), new Vector2(320, 90), color: PanelColour);
        // Without this the tooltip could come between the mouse and the slot it describes.
        tooltip.RaycastTarget = false;
        scene.CreateText("TooltipText", tooltip.Owner, "", Center, Vector2.Zero, new Vector2(300, 80), 18, TextAlign.UpperLeft);
        tooltip.Owner.AddComponent<Tooltip>();
        tooltip.Owner.Hide();

        // With the pivot at its top left, the menu hangs down and to the right of the point it is
        // placed at.
        var actions = scene.CreateImage("ItemActions", canvas, BottomLeft, Vector2.Zero, new Vector2(140, 96), color: PanelColour, pivot: TopLeft);
        var itemActions = actions.Owner.AddComponent<ItemActions>(a => a.inventory = player.Inventory);
        // The handlers are bound by method name; nameof makes a rename in ItemActions break the
        // compile and not the button.
        scene.CreateButton("ItemUseButton", actions.Owner, "USE", Top, new Vector2(0, -8), new Vector2(124, 36)).OnClick.Add(itemActions, nameof(ItemActions.Use));
        scene.CreateButton("DropButton", actions.Owner, "DROP", Bottom, new Vector2(0, 8), new Vector2(124, 36)).OnClick.Add(itemActions, nameof(ItemActions.Remove));
        actions.Owner.Hide();

        // Passing no parent keeps the template out of the scene, and gives back the whole cell,
        // which is what a slot of the grid consists of.
        var template = SlotObject(scene, "SlotTemplate", null, Center, Vector2.Zero);
        var slots = canvas.AddComponent<UIInventory>(u => (u.slotPrefab, u.slotPanel) = (template, grid));
        // The link back: the inventory needs the grid as the grid's screen needs the inventory.
        player.Inventory.grid = slots;

        canvas.AddComponent<AudioSource>();
        var sounds = canvas.AddComponent<SoundManager>(s => (s.pickupSound, s.inventoryOpenSound, s.clickSound) = (GameSounds.UiClick, GameSounds.UiClick, GameSounds.UiClick));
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
