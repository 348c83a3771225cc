using FourFronts.Engine;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Hud;

/// <summary>The player's weapons as the HUD sees them, looked up again once a second since pickups change the set.</summary>
sealed class WeaponLookup
{
    readonly List<Weapon> weapons = new();
    double nextLookup = double.NegativeInfinity;

    public List<Weapon> Weapons(GameRuntime runtime)
    {
        if (runtime.Clock.UnscaledTime >= nextLookup)
        {
            nextLookup = runtime.Clock.UnscaledTime + 1;
            weapons.Clear();
            weapons.AddRange(runtime.FindComponents<Weapon>(includeInactive: true));
        }
        return weapons;
    }
}
