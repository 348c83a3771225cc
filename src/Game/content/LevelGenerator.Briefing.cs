using System.Globalization;

namespace FourFronts.Game.Content;

public static partial class LevelGenerator
{
    static readonly string[] LayoutNames = ["Camp", "Lanes", "Strongpoint", "Convoy", "Compounds", "Crossing"];

    /// <summary>The level's own orders: the place, what holds it, how many and how they come, and what to watch for.</summary>
    static LevelBriefing Briefing(FrontPlan plan, int number, Layout layout, Curve curve, EnemySpot[] enemies)
    {
        var place = plan.Places[(number - 1) % plan.Places.Length];
        var n = curve.Count;
        var orders = layout switch
        {
            Layout.Camp => $"{n} soldiers hold the camp at {place}. Work through the buildings and clear it.",
            Layout.Lanes => $"Walls cut {place} into three lanes. Push up one; flank the {n} defenders in the others.",
            Layout.Ring => $"A strongpoint at {place} sits in a ring of cover. Break through and take down all {n}.",
            Layout.Convoy => $"A convoy has halted at {place}. Kill its {n} guards among the vehicles.",
            Layout.Twin => $"Two walled compounds face each other across {place}. Clear both: {n} hostiles in all.",
            _ => $"{n} soldiers hold the open ground at {place}. Go from cover to cover and clear it.",
        };
        // Two lines at most in the briefing panel: the waves, and the one threat that matters most.
        if (curve.AtOnce > 1) orders += $" They come {curve.AtOnce} at a time.";
        if (curve.Timed) orders += string.Create(CultureInfo.InvariantCulture, $" Reinforcements in {curve.Timer / 60}:{curve.Timer % 60:00}.");
        else if (curve.Kinds.Contains(SoldierKind.Rusher)) orders += " Some rush you as you reload.";
        else if (curve.Kinds.Contains(SoldierKind.Grenadier)) orders += " They throw grenades.";
        else if (enemies.Any(e => e.Kind == SoldierKind.Marksman)) orders += $" Marksmen watch from towers on {plan.HighGround}.";
        // The banner keeps the mission number the level list shows (17 to 30 count from 1 again).
        return new LevelBriefing($"Mission {MissionBriefings.ForLevel(number)}: {place} {LayoutNames[(int)layout]}", orders);
    }
}
