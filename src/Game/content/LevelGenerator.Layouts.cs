namespace FourFronts.Game.Content;

public static partial class LevelGenerator
{
    /// <summary>The kinds of ground plan a generated level takes; the dice place and mirror each one.</summary>
    public enum Layout { Camp, Lanes, Ring, Convoy, Twin, Scatter }

    const int LayoutCount = 6;

    /// <summary>
    /// The layout of level <paramref name="number"/>: the six in an order of the front's own, shifted by one every
    /// six levels, so no two neighbours share one and each comes five times in a front, differently placed.
    /// </summary>
    public static Layout LayoutFor(FrontPlan plan, int number, int seed)
    {
        var order = Enumerable.Range(0, LayoutCount).OrderBy(i => new Random(seed * 31 + plan.Front * 977 + i).Next()).ToArray();
        var step = number - 1;
        return (Layout)order[(step + step / LayoutCount) % LayoutCount];
    }

    static void Lay(Layout layout, FrontPlan plan, Draft d)
    {
        switch (layout)
        {
            case Layout.Camp: Camp(plan, d); break;
            case Layout.Lanes: Lanes(plan, d); break;
            case Layout.Ring: Ring(plan, d); break;
            case Layout.Convoy: Convoy(plan, d); break;
            case Layout.Twin: Twin(plan, d); break;
            default: Open(plan, d); break;
        }
    }

    // Buildings round a yard at the far end, low cover on the way in.
    static void Camp(FrontPlan plan, Draft d)
    {
        var (cx, cz) = (d.Mirror * d.Range(0, 12), d.Range(-32, -20));
        var count = 3 + d.Dice.Next(2);
        for (var i = 0; i < count; i++)
        {
            var a = (i / (float)count + d.Range(-0.05f, 0.05f)) * MathF.Tau;
            var r = d.Range(13, 17);
            var (x, z) = (cx + MathF.Cos(a) * r, cz + MathF.Sin(a) * r * 0.8f);
            if (d.Put(d.Pick(plan.Buildings), x, z, -a * 180 / MathF.PI + 90)) d.Post(x + MathF.Cos(a) * -5f, z + MathF.Sin(a) * -4f);
        }
        d.Put(plan.LowCover[0], cx, cz, d.Range(0, 90));
        d.Post(cx + 2.5f, cz - 2.5f);
        for (var i = 0; i < 8; i++) d.Somewhere(d.Pick(plan.LowCover), -26, 26, -12, 28);
        d.Somewhere(d.Pick(plan.Vehicles), -30, 30, -8, 10);
    }

    // Two walls down the field make three lanes: the defenders cover each other across them, the player flanks.
    static void Lanes(FrontPlan plan, Draft d)
    {
        var w = d.Range(9, 14);
        var shift = d.Mirror * d.Range(0, 6);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = shift + side * w;
            d.Line(plan.Wall, x, 26, x + d.Range(-4, 4), -36, gapEvery: 2, gap: d.Range(3, 5));
            for (var i = 0; i < 3; i++) d.Somewhere(d.Pick(plan.LowCover), x + side * 3, x + side * 16, -30, 18);
            d.Somewhere(d.Pick(plan.Buildings), x + side * 6, x + side * 20, -44, -30);
            d.Post(x + side * 8, -20);
            d.Post(x + side * 6, -4);
        }
        for (var i = 0; i < 4; i++) d.Somewhere(d.Pick(plan.LowCover), shift - w + 3, shift + w - 3, -30, 20);
        d.Post(shift, -26);
        d.Post(shift + d.Range(-3, 3), -10);
    }

    // A strongpoint in a ring of low cover; the ring has gaps to break through.
    static void Ring(FrontPlan plan, Draft d)
    {
        var (cx, cz) = (d.Mirror * d.Range(0, 10), d.Range(-22, -10));
        d.Put(d.Pick(plan.Buildings), cx, cz, d.Range(-20, 20));
        var pieces = 8 + d.Dice.Next(3);
        var r = d.Range(12, 15);
        for (var i = 0; i < pieces; i++)
        {
            if (i % 4 == 1) continue;
            var a = i / (float)pieces * MathF.Tau;
            var (x, z) = (cx + MathF.Cos(a) * r, cz + MathF.Sin(a) * r);
            if (d.Put(d.Pick(plan.LowCover), x, z, -a * 180 / MathF.PI + 90)) d.Post(cx + MathF.Cos(a) * (r - 3), cz + MathF.Sin(a) * (r - 3));
        }
        for (var i = 0; i < 5; i++) d.Somewhere(d.Pick(plan.LowCover), -30, 30, 8, 28);
        d.Somewhere(d.Pick(plan.Vehicles), -36, 36, -46, -36);
    }

    // A column of vehicles halted on a road across the field, crates and barrels unloaded beside it.
    static void Convoy(FrontPlan plan, Draft d)
    {
        var (z0, z1) = (d.Range(-30, -4), d.Range(-30, -4));
        for (var x = -36f; x <= 36f; x += d.Range(9, 12))
        {
            var z = z0 + (z1 - z0) * (x + 36) / 72;
            if (d.Put(d.Pick(plan.Vehicles), x, z, 90 + MathF.Atan2(z1 - z0, 72) * 180 / MathF.PI))
            {
                d.Put(d.Pick(plan.LowCover), x + d.Range(-2, 2), z + 6f, d.Range(0, 180));
                d.Put(PropKind.Barrel, x + 3f, z - 5f);
                d.Post(x, z - 5.5f);
            }
        }
        d.Somewhere(d.Pick(plan.Buildings), -30, 30, -48, -38);
        for (var i = 0; i < 5; i++) d.Somewhere(d.Pick(plan.LowCover), -28, 28, 8, 28);
    }

    // Two walled compounds on the flanks, open to the middle: whoever holds the middle is shot from both sides.
    static void Twin(FrontPlan plan, Draft d)
    {
        var z = d.Range(-26, -10);
        foreach (var side in new[] { -1f, 1f })
        {
            var cx = side * d.Range(20, 26);
            var cz = z + d.Range(-6, 6);
            d.Put(d.Pick(plan.Buildings), cx + side * 3, cz - 4, side * 90);
            var (outer, half) = (cx + side * 9, 9f);
            d.Line(plan.Wall, outer, cz + half, outer, cz - half);
            d.Line(plan.Wall, cx - side * 6, cz + half + 1.5f, outer, cz + half + 1.5f, gapEvery: 1, gap: 3);
            d.Put(d.Pick(plan.LowCover), cx - side * 5, cz + 3, 90);
            d.Post(cx - side * 3, cz + 1);
            d.Post(cx, cz - 6);
        }
        for (var i = 0; i < 6; i++) d.Somewhere(d.Pick(plan.LowCover), -12, 12, -30, 26);
        d.Post(0, z - 8);
    }

    // Open ground broken by the front's rocks, trees and banks, a lone building at the far end.
    static void Open(FrontPlan plan, Draft d)
    {
        d.Somewhere(d.Pick(plan.Buildings), -24, 24, -44, -30);
        for (var i = 0; i < 14; i++)
            if (d.Somewhere(d.Pick(plan.LowCover), -40, 40, -40, 26) && i % 3 == 0)
            {
                var c = d.Cover[^1];
                d.Post(c.X, c.Z - 1.5f);
            }
        for (var i = 0; i < 12; i++) d.Somewhere(d.Pick(plan.Scenery), -42, 42, -44, 20, d.Range(0.9f, 1.5f));
    }

    /// <summary>The front's trees and rocks about the edges of the field, where they close the view but not the way.</summary>
    static void Scatter(FrontPlan plan, Draft d, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var edge = d.Dice.Next(3);
            var (x, z) = edge switch
            {
                0 => (d.Range(-48, -36), d.Range(-48, 48)),
                1 => (d.Range(36, 48), d.Range(-48, 48)),
                _ => (d.Range(-44, 44), d.Range(-48, -42)),
            };
            d.Put(d.Pick(plan.Scenery), x, z, d.Range(0, 360), d.Range(0.9f, 1.6f));
        }
    }
}
