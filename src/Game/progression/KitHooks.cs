namespace FourFronts.Game.Progression;

/// <summary>The player's grenade weapon as the statistics see it: whether the player carries it, and its ammunition.</summary>
public interface IGrenadeWeapon
{
    bool IsCarried { get; }
    int Ammo { get; set; }
}
