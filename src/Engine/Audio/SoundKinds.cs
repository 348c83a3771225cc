/*
 * Names sound choices by weapon, surface and music; values follow declaration order, so reordering
 * renumbers them.
 */
namespace FourFronts.Engine.Audio;

public enum WeaponSound
{
    Pistol,
    Rifle,
    Shotgun,
    Sniper,
}

public enum FootstepSurface
{
    Snow,
    Sand,
    Grass,
    Metal,
}

public enum MusicKind
{
    Menu,
    Frozen,
    Desert,
    Jungle,
    Industrial,
}
