/*
 * Builds the weapon panel, the stock lines, the slot strip and the scope view under pnGamePlay,
 * and hands their texts and images to the components that keep them current. HudBuilder.Build
 * calls BuildArsenal, which calls BuildSlots on the way. Nothing here reads the player's weapons:
 * ArsenalReadout is left to find the weapon set when it starts, and WeaponSlotInventory and
 * ScopeOverlay receive only the pieces they work on.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Combat;
using FourFronts.Game.Menus;
using static FourFronts.Game.Hud.HudWidgets;

namespace FourFronts.Game.Hud;

// The weapon in hand over the ammunition, the grenades and health packs over the health, and the scope's view.
public static partial class HudBuilder
{
    // Dark everywhere but a clear round view, with a soft dark rim inside the edge of the glass.
    static readonly Sprite ScopeMask = Sprite.FromImage("scope-mask", Menus.Art.PngBytes.Encode(new Menus.Art.Picture(256, 256).Fill((x, y) =>
    {
        // Distance from the middle as a share of the radius, measured at pixel centres: about 0 in
        // the middle, 1 where the circle touches the picture's sides, and up to about 1.41 in the
        // corners, which are therefore black.
        var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(128f)) / 128f;
        // The rim darkens from clear at 0.9 to black at 0.98; halfway, at 0.94, the alpha is 0.5.
        return d >= 0.98f ? Colour.Black : d > 0.9f ? Colour.Black.WithAlpha((d - 0.9f) / 0.08f) : Colour.Clear;
    })), 256, 256);

    static void BuildArsenal(Scene scene, SceneObject pnGamePlay, SceneObject ammoBox)
    {
        // Name, picture and fire mode of the weapon in hand, just above the ammunition.
        var weaponBox = Box(scene, pnGamePlay, "Weapon", new Vector2(1, 0), new Vector2(-20, 86), new Vector2(340, 64));
        weaponBox.AddComponent<UiImage>(i => { i.Color = Panel; i.RaycastTarget = false; });
        // Starts clear because it has no sprite yet and would show as a solid block;
        // ArsenalReadout turns it white once the weapon has an icon.
        var icon = Image(scene, weaponBox, "WeaponIcon", new Vector2(0, 0.5f), new Vector2(58, 0), new Vector2(96, 48), Colour.Clear);
        var name = Text(scene, weaponBox, "WeaponName", new Vector2(1, 0.5f), new Vector2(-104, 10), new Vector2(190, 28), 17, TextAlign.MiddleRight);
        var mode = Text(scene, weaponBox, "FireMode", new Vector2(1, 0.5f), new Vector2(-104, -14), new Vector2(190, 22), 14, TextAlign.MiddleRight);
        mode.Color = new Colour(1f, 0.85f, 0.45f);

        // The stocks that can be used in play, over the health bar.
        var stock = Box(scene, pnGamePlay, "Stocks", new Vector2(0, 0), new Vector2(20, 70), new Vector2(260, 52));
        stock.AddComponent<UiImage>(i => { i.Color = Panel; i.RaycastTarget = false; });
        // The two lines share the box by anchor, at three quarters and one quarter of its height.
        var grenades = Text(scene, stock, "Grenades", new Vector2(0.5f, 0.75f), Vector2.Zero, new Vector2(240, 24), 16, TextAlign.MiddleLeft);
        var packs = Text(scene, stock, "HealthPacks", new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(240, 24), 16, TextAlign.MiddleLeft);

        BuildSlots(scene, pnGamePlay);
        pnGamePlay.AddComponent<ArsenalReadout>(r => (r.weaponName, r.fireMode, r.icon, r.grenades, r.healthPacks) = (name, mode, icon, grenades, packs));

        // Through a scope: a clear circle in the middle, dark all round it, and the fine cross.
        var scope = Box(scene, pnGamePlay, "Scope", new Vector2(0.5f), Vector2.Zero, new Vector2(4000, 4000));
        var ring = Image(scene, scope, "Ring", new Vector2(0.5f), Vector2.Zero, new Vector2(700), Colour.Black);
        ring.Sprite = ScopeMask;
        // Four shades surround the 700-wide ring, each overlapping it by 5 units so that no seam
        // shows. The left one is centred at -2175 and 3660 wide, so it ends at -345, while the
        // ring begins at -350. The overlap falls where the mask is already black (345 / 350 is
        // about 0.986). Change the ring's size and these numbers must follow.
        foreach (var (n, at, size) in new[] { ("Left", new Vector2(-2175, 0), new Vector2(3660, 4000)), ("Right", new Vector2(2175, 0), new Vector2(3660, 4000)),
                     ("Top", new Vector2(0, 2175), new Vector2(700, 3660)), ("Bottom", new Vector2(0, -2175), new Vector2(700, 3660)) })
            Image(scene, scope, "Shade" + n, new Vector2(0.5f), at, size, Colour.Black);
        // The lines reach 340 from the middle, just short of the mask's full black at 343 (0.98 of
        // 350).
        Image(scene, scope, "CrossH", new Vector2(0.5f), Vector2.Zero, new Vector2(680, 2), Colour.Black);
        Image(scene, scope, "CrossV", new Vector2(0.5f), Vector2.Zero, new Vector2(2, 680), Colour.Black);
        Image(scene, scope, "Dot", new Vector2(0.5f), Vector2.Zero, new Vector2(5, 5), new Colour(0.9f, 0.1f, 0.1f));
        scope.Hide();
        pnGamePlay.AddComponent<ScopeOverlay>(s => s.overlay = scope);
    }

    /// <summary>The weapon set's slots along the bottom: each with its weapon's picture, name and rounds, and a drop button.</summary>
    static void BuildSlots(Scene scene, SceneObject pnGamePlay)
    {
        const float Width = 112f, Gap = 6f;
        var strip = Box(scene, pnGamePlay, "Slots", new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(CombatRig.SlotCount * (Width + Gap), 66), new Vector2(0.5f, 0));
        for (var i = 0; i < CombatRig.SlotCount; i++)
        {
            // Centres the row on the strip, one step being 118. Four slots, for example, would
            // stand at -177, -59, 59 and 177, with half a gap left over at either end.
            var x = (i - (CombatRig.SlotCount - 1) / 2f) * (Width + Gap);
            var cell = Box(scene, strip, "Slot" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(Width, 62));
            cell.AddComponent<UiImage>(im => { im.Color = Panel; im.RaycastTarget = false; });
            var picture = Box(scene, cell, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(84, 42));
            picture.AddComponent<UiImage>(im => { im.Color = Colour.Clear; im.RaycastTarget = false; });
            // The label counts from 1, while slotIndex below counts from 0.
            var key = Text(scene, cell, "Key", new Vector2(0, 1), new Vector2(10, -10), new Vector2(16, 16), 13, TextAlign.MiddleCenter, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            key.Color = new Colour(1f, 0.85f, 0.45f);
            var name = Text(scene, cell, "Name", new Vector2(0.5f, 0), new Vector2(-10, 9), new Vector2(90, 16), 11, TextAlign.MiddleLeft);
            var ammo = Text(scene, cell, "Ammo", new Vector2(1, 1), new Vector2(-24, -10), new Vector2(44, 16), 13, TextAlign.MiddleRight);
            var drop = scene.CreateButton("Drop", cell, "X", new Vector2(1, 0), new Vector2(-10, 10), new Vector2(18, 18), MenuStyle.Look, MenuStyle.Danger, 12);
            // The lambda captures the loop variable itself, so it has to run within AddComponent;
            // run after the loop, it would give every slot the index SlotCount.
            var view = picture.AddComponent<WeaponSlotInventory>(v => (v.slotIndex, v.weaponName, v.ammoCount, v.dropButton) = (i, name, ammo, drop));
            // Button and view refer to each other, so the click is bound last, once both exist.
            // The handler is found by name, and nameof keeps that name right through a rename.
            drop.OnClick.Add(view, nameof(WeaponSlotInventory.btn_Drop));
        }
    }
}
