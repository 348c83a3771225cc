using FourFronts.Engine.Physics;

namespace FourFronts.Engine;

public sealed partial class GameRuntime
{
    PhysicsWorld? physics;

    /// <summary>The runtime's 3D physics world, created on first use.</summary>
    public PhysicsWorld Physics => physics ??= AddSystem(new PhysicsWorld(this));
}
