using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>
/// On the object over the camera that the shots kick (one per scene): every shot and every melee attack turns it
/// by the weapon's recoil angles, composed onto what is still unreleased, and every frame it eases back to rest
/// (the kit's view kick, at the game's own slow release).
/// </summary>
public sealed class Recoil : ViewRecoil
{
    public Recoil() => releaseSpeed = 2f;

    /// <summary>Rate of the return to rest, per second (a factor above 1 per frame counts as 1).</summary>
    public float recoilReleaseSpeed
    {
        get => releaseSpeed;
        set => releaseSpeed = value;
    }
}
