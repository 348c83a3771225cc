using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Content.Weapons;

/// <summary>
/// The game's weapons, one record each (a file per weapon beside this one). A new weapon is one more record here:
/// the weapon set, the HUD, the enemies' hearing and the game's hooks take any record without new code.
/// </summary>
public static partial class Arsenal
{
    // Built on first use: the records sit in other files, whose static fields may be set up after this one's.
    static WeaponDefinition[]? all, startingSet;

    /// <summary>Every weapon of the game, by weapon number.</summary>
    public static IReadOnlyList<WeaponDefinition> All => all ??= [Pistol, AssaultRifle, SubmachineGun, PumpShotgun, SniperRifle, Knife, HandGrenade];

    /// <summary>
    /// What the player carries into every mission, in slot order: the pistol in hand, the rifle on 2, the knife on 3
    /// and the grenade on 4. Other guns are found on the ground or taken from the fallen.
    /// </summary>
    public static IReadOnlyList<WeaponDefinition> StartingSet => startingSet ??= [Pistol, AssaultRifle, Knife, HandGrenade];

    /// <summary>The record of that weapon number, or none.</summary>
    public static WeaponDefinition? ByNumber(int number)
    {
        foreach (var w in All)
            if (w.Number == number) return w;
        return null;
    }
}
