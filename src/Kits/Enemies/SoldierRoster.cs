using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

/// <summary>
/// What one runtime knows of its soldiers: the living ones (for hearing and tests), the cover points, the posts
/// at spawn points and the minimap markers. Components add and remove themselves as they come and go.
/// </summary>
public sealed class SoldierRoster : IRuntimeSystem
{
    readonly List<SoldierBrain> live = new();
    readonly List<CoverPoint> cover = new();
    readonly List<SoldierPost> posts = new();
    readonly List<MinimapMarker> markers = new();
    readonly List<Enclosure> enclosures = new();

    public int Order => 0;

    /// <summary>The roster of a runtime, made on first use.</summary>
    public static SoldierRoster Of(GameRuntime runtime) => runtime.GetSystem<SoldierRoster>() ?? runtime.AddSystem(new SoldierRoster());

    public IReadOnlyList<SoldierBrain> Live => live;
    public IReadOnlyList<CoverPoint> Cover => cover;
    public IReadOnlyList<SoldierPost> Posts => posts;
    public IReadOnlyList<MinimapMarker> Markers => markers;
    /// <summary>The walled rooms and yards, entered only by their doorways.</summary>
    public IReadOnlyList<Enclosure> Enclosures => enclosures;

    internal void Add(SoldierBrain b) => AddOnce(live, b);
    internal void Remove(SoldierBrain b) => live.Remove(b);
    internal void Add(CoverPoint c) => AddOnce(cover, c);
    internal void Remove(CoverPoint c) => cover.Remove(c);
    internal void Add(SoldierPost p) => AddOnce(posts, p);
    internal void Remove(SoldierPost p) => posts.Remove(p);
    internal void Add(MinimapMarker m) => AddOnce(markers, m);
    internal void Remove(MinimapMarker m) => markers.Remove(m);
    internal void Add(Enclosure e) => AddOnce(enclosures, e);
    internal void Remove(Enclosure e) => enclosures.Remove(e);

    static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    /// <summary>A soldier fell at <paramref name="position"/>, shot from <paramref name="from"/>'s side: the living near it turn that way.</summary>
    public void ComradeDown(Vector3 position, Vector3 from)
    {
        for (var i = 0; i < live.Count; i++)
        {
            var b = live[i];
            var r = b.comradeAlertRadius;
            if (b.IsLive && Vector3.DistanceSquared(b.Node.Position, position) <= r * r) b.ComradeFell(from);
        }
    }

    /// <summary>Enemy grenades in flight or on the ground, for whoever must get out of their way.</summary>
    public IReadOnlyList<EnemyGrenade> Grenades => grenades;
    readonly List<EnemyGrenade> grenades = new();
    internal void Add(EnemyGrenade g) => AddOnce(grenades, g);
    internal void Remove(EnemyGrenade g) => grenades.Remove(g);

    /// <summary>A loud sound (a gunshot) at <paramref name="position"/>: every soldier within <paramref name="radius"/> turns to it.</summary>
    public void Noise(Vector3 position, float radius)
    {
        var r2 = radius * radius;
        for (var i = 0; i < live.Count; i++)
        {
            var b = live[i];
            if (b.IsLive && Vector3.DistanceSquared(b.Node.Position, position) <= r2) b.HearNoise(position);
        }
    }
}
