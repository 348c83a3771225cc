namespace FourFronts.Kits.Weapons;

/// <summary>How a held trigger fires: one shot per pull, or on at the weapon's rate for as long as it is held.</summary>
public enum FireMode { Single, Automatic }
