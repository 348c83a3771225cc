using System.Numerics;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// What the shots kick: the object over the camera that turns by each shot's recoil angles and eases back. The
/// weapon finds it among the view's parents (or in the scene) when it starts; blasts near the player shake it too.
/// </summary>
public interface IViewKick
{
    /// <summary>Composes a kick of Euler degrees (x, y, z) onto whatever is still unreleased.</summary>
    void AddRecoil(Vector3 recoil);

    /// <summary>Share of each kick that turns the view (the player's reduced camera shake lowers it).</summary>
    float KickScale { get; set; }
}

/// <summary>The holder's sway as the weapon set calms it while the aim is held (mouse and keyboard only).</summary>
public interface IHolderSway
{
    /// <summary>Called every frame on mouse and keyboard: true while the aim is held.</summary>
    void AimHeld(bool held);
}
