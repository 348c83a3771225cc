namespace FourFronts.Engine;

public sealed partial class GameRuntime
{
    Random random = new(0);

    /// <summary>
    /// The seed of this run's dice: picked when the runtime is made, or given (a replayed input script starts with the
    /// seed it was recorded with), so that the same input gives the same run.
    /// </summary>
    public int Seed { get; private set; } = Environment.TickCount & int.MaxValue;

    /// <summary>The run's dice for game rules (which soldier comes next, the coins of a kill); reseeded by <see cref="Reseed"/>.</summary>
    public Random Random => random;

    public void Reseed(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    partial void SeedDice() => random = new Random(Seed);
}
