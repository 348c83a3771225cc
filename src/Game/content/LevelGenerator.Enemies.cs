namespace FourFronts.Game.Content;

public static partial class LevelGenerator
{
    /// <summary>The nearest a soldier may start to the player's start, so that nobody is shot from the first frame.</summary>
    const float ClearOfStart = 30f;

    /// <summary>
    /// The spawn points in the tally's order: the first wave at the layout's posts, holding or walking a beat;
    /// the later ones (the reinforcements the tally feeds in) at the far end and the far corners, out of the
    /// player's sight from the way in, hunting. From level 6 a marksman or two watch from towers on the far flanks.
    /// </summary>
    static EnemySpot[] PlaceEnemies(FrontPlan plan, Draft d, Curve curve, Spot player)
    {
        var spots = new List<EnemySpot>(curve.Count);
        var posts = d.Posts.OrderBy(_ => d.Dice.Next()).ToList();
        var marksmen = curve.Count >= 8 ? 1 + curve.Count / 14 : 0;
        foreach (var post in posts)
        {
            if (spots.Count >= Math.Max(curve.AtOnce + 2, curve.Count / 2)) break;
            if (!Clear(d, post.X, post.Z, player)) continue;
            var patrol = spots.Count % 3 == 1 && d.Free(post.X, post.Z, 6f);
            spots.Add(new EnemySpot(post.X, post.Z, 180 + d.Range(-30, 30), patrol ? EnemyOrder.Patrol : EnemyOrder.Hold, patrol ? 5 : 6));
        }
        // Each marksman gets a watchtower of his own and comes with the first wave, so he is up on the deck from the start.
        for (var m = 0; m < marksmen && spots.Count < curve.Count; m++)
            if (Far(d, player, m % 2 == 0 ? -1 : 1, high: true) is { } at)
            {
                d.Props.Add(new PropSpot(PropKind.Watchtower, at.X, at.Z, 180));
                d.Keep(at.X, at.Z, 2.6f);
                spots.Insert(Math.Min(spots.Count, m), new EnemySpot(at.X, at.Z, 180, EnemyOrder.Hold, Kind: SoldierKind.Marksman, Raised: Art.Props.WatchtowerDeck));
            }
        for (var guard = 0; spots.Count < curve.Count && guard < 200; guard++)
        {
            var first = spots.Count < curve.AtOnce;
            if (Far(d, player, d.Dice.Next(2) == 0 ? -1 : 1, high: false) is not { } at) continue;
            spots.Add(new EnemySpot(at.X, at.Z, 180 + d.Range(-40, 40), first ? EnemyOrder.Patrol : EnemyOrder.Hunt, 5));
        }
        while (spots.Count < curve.Count) spots.Add(new EnemySpot(d.Range(-20, 20), -46, 180, EnemyOrder.Hunt));
        return [.. spots];
    }

    static bool Clear(Draft d, float x, float z, Spot player)
    {
        if ((x - player.X) * (x - player.X) + (z - player.Z) * (z - player.Z) < ClearOfStart * ClearOfStart) return false;
        if (!d.Free(x, z, 3.2f)) return false;
        d.Keep(x, z, 1.2f);
        return true;
    }

    /// <summary>A free point deep in the field: the far end, or (for high ground) a far corner on the flank.</summary>
    static Spot? Far(Draft d, Spot player, float side, bool high)
    {
        for (var t = 0; t < 30; t++)
        {
            var (x, z) = high ? (side * d.Range(28, 44), d.Range(-46, -30)) : (d.Range(-44, 44), d.Range(-48, -30));
            if (Clear(d, x, z, player)) return new Spot(x, z);
        }
        return null;
    }
}
