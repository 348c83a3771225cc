using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content;
using FourFronts.Game.Content.Art;
using static FourFronts.Game.Content.GroundShape;

namespace FourFronts.Game.Scenes;

// The tracks that the level's vehicles left on their way in: two strips of tread behind each one, lying on the
// ground and fading out towards their far end. They stop short of water or a drop and at the arena's edge.
public static partial class GamePlaySceneBuilder
{
    /// <summary>Metres between the points of a track along its way, and how far it lies above the ground.</summary>
    const float TrackStep = 1.5f, TrackLift = 0.05f;

    static void BuildTracks(LevelSite site)
    {
        var data = site.Data;
        var material = Material.Shared(site.Front.Marks.Track, Textures.Tread);
        var index = 0;
        foreach (var spot in data.Props)
            if (site.Front.Props.Has(spot.Kind) && site.Front.Props[spot.Kind].Tracks is { } tracks)
                LayTracks(site, spot, tracks, material, index++);
        if (data.Objective is ReachVehicle vehicle && site.Front.Props.Has(PropKind.Truck) && site.Front.Props[PropKind.Truck].Tracks is { } tyres)
            LayTracks(site, new PropSpot(PropKind.Truck, vehicle.At.X, vehicle.At.Z, vehicle.At.Yaw), tyres, material, index);
    }

    static void LayTracks(LevelSite site, PropSpot spot, WheelTracks tracks, Material material, int index)
    {
        var path = TrackPath(site, spot, tracks.Length * spot.Scale, index);
        if (path.Count < 2) return;
        var strip = new TrackStrip(path.Count * 4);
        Strip(site, strip, path, -0.5f * tracks.Gauge * spot.Scale, tracks.Width * spot.Scale);
        Strip(site, strip, path, 0.5f * tracks.Gauge * spot.Scale, tracks.Width * spot.Scale);
        var mesh = strip.Build("Tracks" + site.Data.Number + "_" + index);
        site.Group("Tracks" + index, Vector3.Zero).AddComponent<MeshVisual>(v => { v.Mesh = mesh; v.Material = material; v.CastsShadow = false; });
    }

    /// <summary>The middle of the vehicle's way back from under it, bending a little, cut where the ground stops it.</summary>
    static List<Vector2> TrackPath(LevelSite site, PropSpot spot, float length, int index)
    {
        var path = new List<Vector2>();
        var yaw = spot.Yaw * MathF.PI / 180f;
        // The cab looks along −Z: the way back is +Z turned by the vehicle's yaw.
        var heading = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        var bend = ((index * 37 + site.Data.Number * 11) % 7 - 3) * 0.006f;
        var at = new Vector2(spot.X, spot.Z);
        var lastHeight = site.Height(at.X, at.Y);
        for (var d = 0f; d <= length; d += TrackStep)
        {
            var ground = site.Height(at.X, at.Y);
            var edge = ArenaHalfSize - 9f;
            if (MathF.Abs(at.X) > edge || MathF.Abs(at.Y) > edge || NearKillZone(site.Data, at) || MathF.Abs(ground - lastHeight) > 0.6f) break;
            path.Add(at);
            lastHeight = ground;
            var turn = bend * TrackStep;
            heading = new Vector2(heading.X * MathF.Cos(turn) - heading.Y * MathF.Sin(turn), heading.X * MathF.Sin(turn) + heading.Y * MathF.Cos(turn));
            at += heading * TrackStep;
        }
        return path;
    }

    static bool NearKillZone(LevelData data, Vector2 at) => data.KillZone is { } k
        && MathF.Abs(at.X - k.X) < k.SizeX / 2 + 2f && MathF.Abs(at.Y - k.Z) < k.SizeZ / 2 + 2f;

    /// <summary>One strip <paramref name="offset"/> metres to the side of the path, its tread across and along it, fading out over its last half.</summary>
    static void Strip(LevelSite site, TrackStrip b, List<Vector2> path, float offset, float width)
    {
        var first = b.Positions.Count;
        for (var i = 0; i < path.Count; i++)
        {
            var along = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            along = along.LengthSquared() > 1e-6f ? Vector2.Normalize(along) : new Vector2(0, 1); // a one-point path runs north
            var across = new Vector2(along.Y, -along.X);
            var fade = Math.Clamp(2f * (1f - i / (float)(path.Count - 1)), 0f, 1f);
            var colour = Colour.White.WithAlpha(fade);
            for (var e = 0; e < 2; e++)
            {
                var p = path[i] + across * (offset + (e - 0.5f) * width);
                b.Positions.Add(new Vector3(p.X, site.Height(p.X, p.Y) + TrackLift, p.Y));
                b.UVs.Add(new Vector2(e, i * TrackStep / 1.2f));
                b.Colours.Add(colour);
            }
        }
        for (var i = 0; i + 1 < path.Count; i++)
        {
            // Counter-clockwise seen from above.
            var v = (ushort)(first + i * 2);
            b.Indices.AddRange([v, (ushort)(v + 2), (ushort)(v + 3), v, (ushort)(v + 3), (ushort)(v + 1)]);
        }
    }

    sealed class TrackStrip(int vertices)
    {
        public readonly List<Vector3> Positions = new(vertices);
        public readonly List<Vector2> UVs = new(vertices);
        public readonly List<Colour> Colours = new(vertices);
        public readonly List<ushort> Indices = new();

        public MeshData Build(string name)
        {
            var normals = new Vector3[Positions.Count];
            Array.Fill(normals, Axes.Up);
            return new MeshData(name, Positions.ToArray(), normals, UVs.ToArray(), Indices.ToArray(), Colours.ToArray());
        }
    }
}
