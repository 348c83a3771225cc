namespace FourFronts.Game.Missions;

/// <summary>The kinds of scripted mission a level can carry, kept by number in the level.</summary>
public enum Mission
{
    /// <summary>Reach a marked objective and take it: the first step wins.</summary>
    Mission1 = 0,
    /// <summary>Reach the marked vehicle within 30 seconds.</summary>
    Mission2 = 1,
    /// <summary>A post the player cannot leave: every soldier down wins.</summary>
    Mission3 = 2,
    /// <summary>A marked objective to deal with within 120 seconds.</summary>
    Mission4 = 3,
    /// <summary>Carry the bomb to its placing point, plant it and get clear.</summary>
    Mission5 = 4,
    /// <summary>Every soldier down wins.</summary>
    Mission6 = 5,
}
