using FourFronts.Game.Content;

namespace FourFronts.Bench;

/// <summary>Which level of the fronts' tables a level benchmark plays: the one with the most soldiers fighting at once, or the biggest to build.</summary>
readonly record struct LevelChoice(int Env, LevelData Level)
{
    public FrontData Front => Fronts.For(Env);
    public string Name => $"environment {Env} level {Level.Number}";

    /// <summary>The level with the most soldiers in the field together (as the scene builder fields them), then the most in all.</summary>
    public static LevelChoice Busiest() => Best(l => l.SoldiersAtOnce * 1000 + l.Enemies.Length);

    /// <summary>The level with the most to build: props, cover, spawn points.</summary>
    public static LevelChoice Largest() => Best(l => l.Props.Length + l.Cover.Length + l.Enemies.Length);

    static LevelChoice Best(Func<LevelData, int> score)
    {
        LevelChoice? best = null;
        foreach (var front in Fronts.All)
            foreach (var level in front.Levels)
                if (best is not { } b || score(level) > score(b.Level)) best = new LevelChoice(front.Index, level);
        return best ?? throw new InvalidOperationException("the fronts have no levels");
    }
}
