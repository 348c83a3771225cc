using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Kits.Weapons;
using static FourFronts.Game.Hud.HudWidgets;

using FourFronts.Game.Content.Art;

namespace FourFronts.Game.Hud;

/// <summary>The texts of the HUD that the level's components write into, and the pieces that show the player's weapons.</summary>
public sealed record HudTexts(UiText Timer, UiText EnemiesLeft, UiText Health, UiImage HealthBar, UiText Ammo,
    HudReadout Readout, CrosshairFade Crosshair, HitMarker HitMarker)
{
    /// <summary>Points the weapon pieces at the player's weapon set, whose events they then follow.</summary>
    public void Follow(WeaponManager weapons) => Readout.weapons = Crosshair.weapons = HitMarker.weapons = weapons;
}

/// <summary>
/// Builds the in-play HUD inside pnGamePlay: crosshair and hit marker, health, ammunition, timer, enemies left,
/// minimap and damage direction. The shared gameplay panels keep the top-left corner (coins, diamonds) and the
/// pause button at the top right.
/// </summary>
public static partial class HudBuilder
{
    static readonly Colour Panel = new(0.05f, 0.08f, 0.12f, 0.55f);
    static readonly Colour Frost = new(0.86f, 0.94f, 1f);
    static readonly Colour Enemy = new(0.95f, 0.2f, 0.15f);
    static readonly Colour Shadow = new(0.05f, 0.05f, 0.08f, 0.75f);

    // Round dots overlapping along the ring make a smooth arc; squares would step.
    static readonly Sprite DamageMark = new("damage-mark", "ui/circle");
    static readonly Colour DamageRed = new(0.9f, 0.1f, 0.08f, 0.85f);

    public static HudTexts Build(Scene scene, SceneObject pnGamePlay)
    {
        var centre = new Vector2(0.5f);

        // Crosshair: four bars round a gap, and four corner ticks that flash on a hit.
        var cross = Box(scene, pnGamePlay, "Crosshair", centre, Vector2.Zero, new Vector2(60));
        var bars = new List<UiImage>();
        var (faces, edges) = (new List<UiImage>(), new List<UiImage>());
        // Dark edges keep the bars readable against snow and sky.
        foreach (var (name, at, size) in new[] { ("Up", new Vector2(0, 12), new Vector2(2, 10)), ("Down", new Vector2(0, -12), new Vector2(2, 10)),
                     ("Left", new Vector2(-12, 0), new Vector2(10, 2)), ("Right", new Vector2(12, 0), new Vector2(10, 2)) })
        {
            edges.Add(Image(scene, cross, name + "Edge", centre, at, size + new Vector2(2), Shadow));
            faces.Add(Image(scene, cross, name, centre, at, size, Colour.White));
            bars.Add(edges[^1]);
            bars.Add(faces[^1]);
        }
        // The dot of the crosshair styles that have one, shown by the player's choice.
        var dot = Image(scene, cross, "DotEdge", centre, Vector2.Zero, new Vector2(6), Shadow).Owner;
        Image(scene, dot, "Dot", centre, Vector2.Zero, new Vector2(4), Colour.White);
        dot.Hide();
        var crosshair = cross.AddComponent<CrosshairFade>(f => f.bars = [.. bars]);
        var marker = Box(scene, cross, "HitMarker", centre, Vector2.Zero, new Vector2(40));
        foreach (var (x, y) in new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) })
            Image(scene, marker, $"Tick{x}{y}", centre, new Vector2(x * 9, y * 9), new Vector2(5, 5), new Colour(1f, 0.25f, 0.2f));
        var hitMarker = cross.AddComponent<HitMarker>(h => h.marker = marker);
        var damage = Text(scene, cross, "DamageNumber", centre, new Vector2(34, 18), new Vector2(80, 28), 22, TextAlign.MiddleLeft, "");
        damage.Color = new Colour(1f, 0.85f, 0.3f);
        cross.AddComponent<DamageNumbers>(d => d.number = damage);
        // The kill mark: a red cross of diagonal ticks, wider than the hit marker's.
        var killMark = Box(scene, cross, "KillMark", centre, Vector2.Zero, new Vector2(60));
        foreach (var (x, y) in new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) })
            for (var k = 0; k < 3; k++)
                Image(scene, killMark, $"Kill{x}{y}{k}", centre, new Vector2(x, y) * (12 + k * 5), new Vector2(6 - k), new Colour(0.95f, 0.12f, 0.1f));
        killMark.Hide();
        cross.AddComponent<KillMark>(k => { k.mark = killMark; k.sound = GameSounds.KillConfirm; });

        // Health, bottom left.
        var healthBox = Box(scene, pnGamePlay, "Health", new Vector2(0, 0), new Vector2(20, 20), new Vector2(260, 44));
        healthBox.AddComponent<UiImage>(i => { i.Color = Panel; i.RaycastTarget = false; });
        var shade = healthBox.AddComponent<HealthBarShade>();
        var bar = Image(scene, healthBox, "Bar", new Vector2(0, 0.5f), new Vector2(130, 0), new Vector2(240, 20), shade.healthy);
        bar.FillMethod = FillMethod.Horizontal;
        shade.bar = bar;
        var health = Text(scene, healthBox, "HealthText", new Vector2(0.5f), Vector2.Zero, new Vector2(240, 40), 22, TextAlign.MiddleCenter, "100");

        // Timer and enemies left, top centre.
        var top = Box(scene, pnGamePlay, "Top", new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(300, 56));
        top.AddComponent<UiImage>(i => { i.Color = Panel; i.RaycastTarget = false; });
        var timer = Text(scene, top, "Timess", new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(140, 50), 30, TextAlign.MiddleCenter, "0");
        var left = Text(scene, top, "EnemiesLeft", new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(140, 50), 30, TextAlign.MiddleCenter, "0/0");
        left.Color = new Colour(1f, 0.6f, 0.55f);

        // Minimap, top right under the pause button.
        var map = Box(scene, pnGamePlay, "Minimap", new Vector2(1, 1), new Vector2(-16, -96), new Vector2(180));
        map.AddComponent<UiImage>(i => { i.Color = Panel; i.RaycastTarget = false; });
        Image(scene, map, "You", centre, Vector2.Zero, new Vector2(8, 12), Frost);
        var dots = new UiImage[32];
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i] = Image(scene, map, "Dot" + i, centre, Vector2.Zero, new Vector2(7), Enemy);
            dots[i].Owner.Hide();
        }
        var minimap = map.AddComponent<Minimap>(m => { m.dots = dots; m.halfSize = 90f; });

        // Ammunition, bottom right.
        var ammoBox = Box(scene, pnGamePlay, "Ammo", new Vector2(1, 0), new Vector2(-20, 20), new Vector2(220, 60));
        ammoBox.AddComponent<UiImage>(i => { i.Color = Panel; i.RaycastTarget = false; });
        // Clip and reserve are texts of their own round a fixed slash: each shows a shared number text, so a shot
        // changes the display without making a text.
        var ammo = Text(scene, ammoBox, "AmmoText", new Vector2(0.5f), new Vector2(-40, 0), new Vector2(110, 56), 32, TextAlign.MiddleRight, "");
        Text(scene, ammoBox, "AmmoSlash", new Vector2(0.5f), new Vector2(25, 0), new Vector2(16, 56), 28, TextAlign.MiddleCenter, "/");
        var reserve = Text(scene, ammoBox, "ReserveText", new Vector2(0.5f), new Vector2(70, 0), new Vector2(74, 56), 26, TextAlign.MiddleLeft, "");

        // The damage mark: an arc on a ring round the crosshair, thickest in the middle, on the side of the hit.
        var mark = Image(scene, pnGamePlay, "DamageDirection", centre, Vector2.Zero, new Vector2(DamageIndicator.ArcDotSize(0)), DamageRed);
        mark.Sprite = DamageMark;
        var arc = new UiImage[DamageIndicator.ArcSteps.Length];
        for (var i = 0; i < arc.Length; i++)
        {
            arc[i] = Image(scene, mark.Owner, "Arc" + i, centre, Vector2.Zero, new Vector2(DamageIndicator.ArcDotSize(i + 1)), DamageRed);
            arc[i].Sprite = DamageMark;
        }
        mark.Owner.Hide();
        pnGamePlay.AddComponent<DamageIndicator>(d => { d.mark = mark; d.arc = arc; });
        // Captions just under the crosshair, where the eyes already are; the bottom of the screen is the weapons'.
        var caption = Text(scene, pnGamePlay, "Caption", new Vector2(0.5f), new Vector2(0, -80), new Vector2(700, 34), 24, TextAlign.MiddleCenter, "");
        caption.Color = new Colour(1f, 1f, 0.85f);
        pnGamePlay.AddComponent<Captions>(c => c.caption = caption);
        // The controls reminder in the narrow column under the balances, clear of the mission's banners.
        var hint = Text(scene, pnGamePlay, "ControlsHint", new Vector2(0, 1), new Vector2(18, -74), new Vector2(300, 90), 16, TextAlign.UpperLeft, "");
        hint.Color = new Colour(0.9f, 0.93f, 0.96f, 0.85f);
        pnGamePlay.AddComponent<ControlsHint>(c => c.hint = hint);
        pnGamePlay.AddComponent<HudOptions>(o =>
        {
            (o.crossBars, o.crossEdges, o.dot, o.health) = ([.. faces], [.. edges], dot, shade);
            (o.minimap, o.enemiesLeft, o.damageMarks) = (minimap, left, [mark, .. arc]);
        });
        var readout = pnGamePlay.AddComponent<HudReadout>(r => { r.ammo = ammo; r.reserve = reserve; r.box = ammoBox; });
        BuildArsenal(scene, pnGamePlay, ammoBox);

        return new HudTexts(timer, left, health, bar, ammo, readout, crosshair, hitMarker);
    }
}
