using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// Marks a wall or a building: a soldier whose low look at the player is stopped by it looks again from his eyes,
/// over a chest-high sill or through a window, never through the wall itself. Low cover (sandbags, crates, banks)
/// has no mark: whoever keeps his feet behind it stays unseen.
/// </summary>
public sealed class Wall : Component
{
}
