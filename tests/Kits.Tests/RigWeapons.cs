using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Kits.Tests;

/// <summary>The two weapons of the game's starting set, by their place in the rig.</summary>
static class RigWeapons
{
    extension(PlayerRigParts rig)
    {
        public Weapon Pistol => rig.Carried[0];
        public Weapon AssaultRifle => rig.Carried[1];
    }
}
