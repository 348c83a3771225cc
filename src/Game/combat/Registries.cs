using FourFronts.Engine;

namespace FourFronts.Game.Combat;

static class Registries
{
    /// <summary>The registered component, unless it belongs to a scene that has gone (registries keep the last value).</summary>
    public static T? Live<T>(T? c) where T : Component => c is { Stage: not ComponentStage.Destroyed } ? c : null;
}
