using System.Numerics;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Game;
using FourFronts.Game.Content;
using FourFronts.Kits.Player;

namespace FourFronts.Bench;

/// <summary>
/// Not a measurement: levels 1, 15 and 30 of each front as the player sees them a few seconds in, saved as PNGs
/// (docs/levels/shoot.sh), to show how the campaign grows along a front and that each front looks its own. The
/// folder comes from LEVEL_SHOTS_DIR (default docs/levels); LEVEL_SHOTS_LEVELS picks other levels: numbers for
/// every front ("7,22") or a front's own ("industrial:7,frozen:22"), to look at the night levels and their lamps;
/// LEVEL_SHOTS_HAZARD=1 puts the player a few metres from the level's kill zone, looking at it.
/// </summary>
public sealed class LevelShots : Benchmark
{
    static readonly int[] Levels = [1, 15, 30];

    public override string Name => "level_shots";
    public override bool NeedsWindow => true;
    public override bool OnlyWhenNamed => true;

    public override void Run(BenchReport report)
    {
        var dir = PictureWindow.Folder("LEVEL_SHOTS_DIR", "docs", "levels");
        using var host = PictureWindow.Open(report, Name, out var runtime);
        if (host == null) return;
        foreach (var (front, level) in Chosen())
        {
            LookShots.Load(runtime, host, front.SceneName, front.Index, level);
            if (Environment.GetEnvironmentVariable("LEVEL_SHOTS_HAZARD") == "1") FaceHazard(runtime, host, level);
            LookShots.Shoot(host, dir, $"{front.Name.ToLowerInvariant()}_{level:00}.png");
        }
        report.Note($"level_shots: written to {Path.GetFullPath(dir)}");
    }

    static IEnumerable<(FrontData Front, int Level)> Chosen()
    {
        var asked = Environment.GetEnvironmentVariable("LEVEL_SHOTS_LEVELS");
        if (string.IsNullOrWhiteSpace(asked))
        {
            foreach (var front in Fronts.All)
                foreach (var level in Levels) yield return (front, level);
            yield break;
        }
        foreach (var entry in asked.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split(':');
            if (!int.TryParse(parts[^1], out var level) || level < 1) continue;
            foreach (var front in Fronts.All)
                if (parts.Length == 1 || front.Name.Equals(parts[0], StringComparison.OrdinalIgnoreCase)) yield return (front, level);
        }
    }

    /// <summary>Brings the player to the edge of the level's kill zone, on the arena's middle side, looking at it.</summary>
    static void FaceHazard(GameRuntime runtime, WindowHost host, int level)
    {
        if (runtime.Find($"Levels/Level{level}/KillZone") is not { } zone || runtime.FindComponent<PlayerController>() is not { } player) return;
        var at = zone.Node.Position;
        var side = MathF.Abs(at.X) > 30f ? new Vector3(-MathF.Sign(at.X), 0, 0) : new Vector3(0, 0, 1);
        var stand = new Vector3(at.X, 0, at.Z) + side * (MathF.Abs(at.X) > 30f ? 11f : 12f);
        var yaw = MathF.Atan2(side.X, side.Z) * Angles.Rad2Deg;
        for (var i = 0; i < 30; i++)
        {
            player.Node.Position = stand with { Y = player.Node.Position.Y };
            player.SetLook(yaw, -18f);
            host.Frame();
        }
    }
}
