namespace FourFronts.Game.Content;

/// <summary>What the hand-made last level of every front shares: thirty of the hardest soldiers, and the rounds to last them out.</summary>
public static class Finales
{
    /// <summary>The toughest kinds, fed in turn where a spawn point does not name its own.</summary>
    public static readonly int[] Kinds = [SoldierKind.Heavy, SoldierKind.Rifleman, SoldierKind.Grenadier, SoldierKind.Rifleman, SoldierKind.Rusher, SoldierKind.Rifleman];

    public const int AtOnce = 8;
    public const int TimerSeconds = 600;

    /// <summary>
    /// The submachine gun and a box of rifle rounds by the start, and boxes of rounds for the rifle and the
    /// submachine gun in turn at each of <paramref name="field"/>: thirty soldiers take more rounds than a player carries.
    /// </summary>
    public static PickupSpot[] Supplies(Spot start, params (float X, float Z)[] field) =>
    [
        new(2, start.X, start.Z - 4, Ammunition: true), new(3, start.X + 0.6f, start.Z - 7),
        .. field.Select((p, i) => new PickupSpot(i % 2 == 0 ? 2 : 3, p.X, p.Z, Ammunition: true)),
    ];
}
