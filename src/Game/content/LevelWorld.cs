namespace FourFronts.Game.Content;

/// <summary>
/// A weapon (or, with <paramref name="Ammunition"/>, a box of its rounds) lying on the ground at (X, Z), by weapon
/// number; one that is never used up stays after it is taken.
/// </summary>
public readonly record struct PickupSpot(int WeaponNumber, float X, float Z, bool Ammunition = false, bool RemoveOnUse = true);

/// <summary>A hint area round (X, Z): its text shows while the player stands in it, for the first seconds of the level.</summary>
public readonly record struct HintSpot(float X, float Z, string Text, float Radius = 5f);

/// <summary>
/// A supply crate under a parachute: it starts <paramref name="Height"/> metres up at (X, StartZ), glides to z = 0
/// and sinks to the ground there, with ammunition for the rifle and the pistol inside.
/// </summary>
public readonly record struct SupplyDropSpot(float X, float StartZ, float Height = 40f);

/// <summary>A fan on a post at (X, Z), its hub <paramref name="Height"/> up, turning <paramref name="TurnSpeed"/> degrees a frame.</summary>
public readonly record struct SpinnerSpot(float X, float Z, float Height = 4f, float TurnSpeed = 4f, float Yaw = 0f);
