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
            Layout.Lanes => $"Walls cut {place} into three lanes. Push up one and take the {n} defenders in the others from the flank.",
            Layout.Ring => $"A strongpoint at {place} sits inside a ring of cover. Break through a gap and take down all {n}.",
            Layout.Convoy => $"A convoy has halted at {place}. Kill its {n} guards among the vehicles before it moves on.",
            Layout.Twin => $"Two walled compounds face each other across {place}. Clear both: {n} hostiles in all.",
            _ => $"{n} soldiers are spread over open ground at {place}. Go from cover to cover and clear the field.",
        };
        if (curve.AtOnce > 1) orders += $" They come {curve.AtOnce} at a time.";
        if (enemies.Any(e => e.Kind == SoldierKind.Marksman)) orders += $" Marksmen watch from {plan.HighGround}.";
        if (curve.Kinds.Contains(SoldierKind.Grenadier)) orders += " Keep moving: they throw grenades.";
        if (curve.Kinds.Contains(SoldierKind.Rusher)) orders += " Some will rush you when you reload.";
        if (curve.Timed) orders += string.Create(CultureInfo.InvariantCulture, $" Reinforcements arrive in {curve.Timer / 60}:{curve.Timer % 60:00}.");
        return new LevelBriefing($"Mission {number}: {place} {LayoutNames[(int)layout]}", orders);
    }
}
