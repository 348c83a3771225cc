using System.Numerics;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Physics;
using FourFronts.Game;
using FourFronts.Game.Content;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Player;

namespace FourFronts.Bench;

/// <summary>
/// Not a measurement: each front's buildings seen from outside and from inside, saved as PNGs
/// (docs/look/buildings/shoot.sh). The soldiers are held still so that nothing spoils the view. The folder comes
/// from BUILDING_SHOTS_DIR (default docs/look/buildings/now).
/// </summary>
public sealed class BuildingShots : Benchmark
{
    /// <summary>Front, level, the building's kind; the view outside stands this far off its front, to one side.</summary>
    static readonly (int Front, int Level, PropKind Kind, float Back)[] Views =
    [
        (1, 2, PropKind.House, 11), (1, 30, PropKind.Compound, 19), (2, 1, PropKind.House, 11), (2, 1, PropKind.Compound, 19), (3, 1, PropKind.House, 10),
        (3, 1, PropKind.Ruin, 20), (4, 1, PropKind.House, 12), (4, 1, PropKind.Compound, 20),
    ];

    public override string Name => "building_shots";
    public override bool NeedsWindow => true;
    public override bool OnlyWhenNamed => true;

    public override void Run(BenchReport report)
    {
        var dir = PictureWindow.Folder("BUILDING_SHOTS_DIR", "docs", "look", "buildings", "now");
        using var host = PictureWindow.Open(report, Name, out var runtime);
        if (host == null) return;
        foreach (var (front, level, kind, back) in Views)
        {
            var data = Fronts.For(front);
            LookShots.Load(runtime, host, data.SceneName, front, level);
            foreach (var s in SoldierRoster.Of(runtime).Live.ToList()) s.Enabled = false;
            var building = SoldierRoster.Of(runtime).Enclosures.Select(e => e.Owner.Parent!).First(p => p.Name.StartsWith(kind + "_", StringComparison.Ordinal));
            var pose = building.Node.WorldMatrix;
            var name = $"{data.Name.ToLowerInvariant()}_{kind.ToString().ToLowerInvariant()}";
            // Outside: off the front corner, looking at the middle of the building.
            var centre = Vector3.Transform(new Vector3(0, 1.5f, 0), pose);
            View(runtime, host, Vector3.Transform(new Vector3(back * 0.45f, 0, -back), pose), centre);
            LookShots.Shoot(host, dir, name + "_outside.png");
            // Inside: at the back of the first room, looking out through its first doorway.
            var room = building.GetComponentsInChildren<Enclosure>()[0];
            var door = room.doorways[0];
            var inside = room.Node.Position + Vector3.Normalize((room.Node.Position - door.Node.Position) with { Y = 0 }) * 0.6f * MathF.Min(room.halfSize.X, room.halfSize.Y);
            View(runtime, host, inside + Axes.Up * (room.floor + 0.5f), door.Node.Position + Axes.Up * (room.floor > 0 ? 0.8f : 1.2f));
            LookShots.Shoot(host, dir, name + "_inside.png");
        }
        report.Note($"building_shots: written to {Path.GetFullPath(dir)}");
    }

    /// <summary>Puts the player's feet on the floor under <paramref name="at"/> and turns his view to <paramref name="lookAt"/>.</summary>
    static void View(GameRuntime runtime, WindowHost host, Vector3 at, Vector3 lookAt)
    {
        var player = runtime.FindComponent<PlayerController>()!;
        var from = at + Axes.Up * 1f;
        var feet = runtime.Physics.Raycast(from, -Axes.Up, out var hit, 30f, SightLine.SolidMask) ? hit.Point : at;
        player.Node.Position = feet + Axes.Up * 0.05f;
        for (var i = 0; i < 20; i++)
        {
            var d = lookAt - player.viewCamera!.Node.Position;
            player.SetLook(MathF.Atan2(-d.X, -d.Z) * Angles.Rad2Deg, MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * Angles.Rad2Deg);
            host.Frame();
        }
    }
}
