namespace FourFronts.Game.Content.Items;

/// <summary>The item kinds by id: weapons name their ammunition by these, missions their story items.</summary>
public static class ItemIds
{
    public const int NineMillimetre = 101, RifleRounds = 102, ShotgunShells = 103, SniperRounds = 104;
    /// <summary>Read, not used up: the inventory keeps this one kind after use.</summary>
    public const int IntelPapers = 105;
    public const int Medkit = 201, Grenade = 202;
    public const int KeyCard = 301, Detonator = 302;
}
