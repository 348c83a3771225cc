namespace FourFronts.Game.Content;

public static partial class LevelGenerator
{
    /// <summary>
    /// Two hint areas round the start, both showing as the level opens: what kills without a shot here (the level's
    /// kill zone, on the side it lies) and the threat that matters most among the soldiers.
    /// </summary>
    static HintSpot[] Hints(FrontPlan plan, KillZoneSpot? zone, Curve curve, EnemySpot[] enemies, Spot player) =>
        zone is { } k
            ? [new(player.X, player.Z, HazardHint(k), 7f), new(player.X, player.Z - 2f, ThreatHint(curve, enemies), 7f)]
            : [new(player.X, player.Z, ThreatHint(curve, enemies), 7f)];

    /// <summary>The kill zone in a player's words; the start looks along −Z, so +X is on the right.</summary>
    public static string HazardHint(KillZoneSpot k)
    {
        var side = k.X > 0 ? "right" : "left";
        return k.Kind switch
        {
            KillZoneKind.IcyWater => "Open water in the ice: one step in and you freeze. Keep to the snow.",
            KillZoneKind.IceCliff => $"The ice cliff drops away on the {side}. Keep back from its lip.",
            KillZoneKind.CanyonDrop => $"The canyon drops away on the {side}. Keep back from the edge.",
            KillZoneKind.River => $"The river on the {side} is deep and fast: stay out of it.",
            KillZoneKind.MoltenMetal => "Molten metal in the casting pit: one step in is the end.",
            KillZoneKind.DockDrop => $"The loading dock drops to the rails on the {side}. Mind the edge.",
            _ => "The flooded sump is deep: keep out of the water.",
        };
    }

    /// <summary>The most dangerous of the level's soldiers (the newest kind along the front), and how to meet them.</summary>
    public static string ThreatHint(Curve curve, EnemySpot[] enemies)
    {
        if (curve.Kinds.Contains(SoldierKind.Rusher)) return "Rushers charge while you reload: reload behind cover.";
        if (curve.Kinds.Contains(SoldierKind.Grenadier)) return "Grenadiers throw grenades: move away when one lands.";
        if (enemies.Any(e => e.Raised > 0)) return "Marksmen in the towers see far: move from cover to cover.";
        if (curve.Kinds.Contains(SoldierKind.Heavy)) return "Heavies take many hits: keep your distance and keep firing.";
        return "Riflemen hold the ground: go from cover to cover.";
    }
}
