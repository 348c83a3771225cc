namespace FourFronts.Engine.Physics;

/// <summary>Where a <see cref="CharacterMover.Move"/> touched something.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    /// <summary>A wall, a steep slope or another body blocked the sideways part of the move.</summary>
    Sides = 1,
    /// <summary>A ceiling blocked the upward part of the move.</summary>
    Above = 2,
    /// <summary>The mover stands on walkable ground after the move.</summary>
    Below = 4,
}
