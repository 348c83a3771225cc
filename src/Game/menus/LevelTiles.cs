using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Menus;

/// <summary>What a level's tile shows.</summary>
public enum TileState { Locked, Next, Starred }

/// <summary>
/// The look of the level grid's tiles, read from the locks the level list puts on them: a locked tile shows its
/// padlock, the highest unlocked level is the one to play next (a warm face in a glowing ring), and the levels below
/// it are won and carry their stars. Only the look changes; what a tile does stays the level list's. No allocation.
/// </summary>
public sealed class LevelTiles : Component
{
    public UiButton[] tiles = [];
    /// <summary>Per tile: the ring of the next level, and the row of stars of a won one.</summary>
    public SceneObject?[] rings = [], stars = [];
    public Colour wonFace, nextFace, lockedFace;
    public float pulseSpeed = 3.5f;

    TileState[] states = [];

    public TileState StateOf(int level) => states[level - 1];

    protected override void OnCreated() => states = new TileState[tiles.Length];

    // Shown after the level list has set the locks: the first frame already has the right look.
    protected override void OnEnabled() => Refresh();

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        var next = -1;
        for (var k = 0; k < tiles.Length; k++)
            if (tiles[k].Enabled) next = k;
        var glow = 0.6f + 0.4f * MathF.Sin((float)Time.UnscaledTime * pulseSpeed);
        for (var k = 0; k < tiles.Length; k++)
        {
            var state = !tiles[k].Enabled ? TileState.Locked : k == next ? TileState.Next : TileState.Starred;
            states[k] = state;
            if (tiles[k].TargetGraphic is UiImage face)
                face.Color = state switch { TileState.Next => nextFace, TileState.Starred => wonFace, _ => lockedFace };
            rings[k]?.SetActive(state == TileState.Next);
            stars[k]?.SetActive(state == TileState.Starred);
            if (state == TileState.Next && rings[k]?.GetComponent<UiImage>() is { } ring) ring.Color = ring.Color with { A = glow };
        }
    }
}
