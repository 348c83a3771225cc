using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Hud;

/// <summary>
/// A square map that turns with the player: the player's marker sits in the middle pointing up, and every live
/// <see cref="MinimapMarker"/> within <see cref="range"/> metres shows as a dot from a fixed pool.
/// </summary>
public sealed class Minimap : Component
{
    public PositionNode? player;
    /// <summary>Metres from the centre to the map's edge.</summary>
    public float range = 45f;
    /// <summary>Half the map's side in canvas pixels.</summary>
    public float halfSize = 90f;
    public UiImage[] dots = [];
    public Colour enemyColour = new(0.95f, 0.2f, 0.15f);
    /// <summary>A mission's objective stands out from the enemies; it stays at the map's edge while out of range.</summary>
    public Colour objectiveColour = new(1f, 0.85f, 0.2f);

    RectBox?[] boxes = [];

    protected override void OnStart()
    {
        player ??= Runtime.FindWithTag("Player")?.Node;
        boxes = Array.ConvertAll(dots, d => d.Owner.GetComponent<RectBox>());
    }

    protected override void OnAfterUpdate()
    {
        var used = 0;
        if (player != null)
        {
            var forward = player.Forward;
            var yaw = MathF.Atan2(-forward.X, -forward.Z);
            var (sin, cos) = MathF.SinCos(yaw);
            var centre = player.Position;
            var markers = SoldierRoster.Of(Runtime).Markers;
            for (var i = 0; i < markers.Count && used < dots.Length; i++)
            {
                var m = markers[i];
                if (!m.IsLive) continue;
                var d = m.Node.Position - centre;
                // Into the player's frame: right is +x on the map, forward is +y.
                var x = d.X * cos - d.Z * sin;
                var y = -(d.X * sin + d.Z * cos);
                var p = new Vector2(x, y) / range * halfSize;
                var edge = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y));
                if (edge > halfSize - 4f) p *= (halfSize - 4f) / edge;
                var dot = dots[used];
                dot.Color = m.kind == MinimapMarker.MarkerKind.Objective ? objectiveColour : enemyColour;
                if (boxes[used++] is { } box) box.AnchoredPosition = p;
                if (!dot.Owner.ActiveSelf) dot.Owner.Show();
            }
        }
        for (var i = used; i < dots.Length; i++)
            if (dots[i].Owner.ActiveSelf) dots[i].Owner.Hide();
    }
}
