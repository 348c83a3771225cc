/*
 * Runs the Frozen scene to check what feet and grenades leave on the snow: prints, kicked-up puffs
 * and scorches. Marks are compared with the ground height from the level data and must face up.
 * The prints sit in a ring of fixed capacity shared by the player and the soldiers, so the tests
 * separate the player's own through his Footfalls component and his recorded path.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Game.Progression;
using FourFronts.Game.World;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Tests.World;

public class GroundMarksTests
{
    /// <summary>
    /// The front is chosen in the preferences before the scene opens. The half second lets the
    /// level get going before a test looks at it.
    /// </summary>
    static GameTestRuntime Frozen()
    {
        var game = new GameTestRuntime();
        GameSetup.Install(game.Runtime);
        Preferences.Instance.EnvIndex = 1;
        game.Open("FrozenGamePlay");
        game.RunSeconds(0.5f);
        return game;
    }

    [Fact]
    public void Walking_on_snow_leaves_prints_on_the_ground_at_the_feet_without_allocating_and_the_ring_reuses_its_oldest()
    {
        var game = Frozen();
        var player = game.Find<PlayerController>();
        var prints = game.Find<Footprints>();
        var t = game.Runtime.Clock.UnscaledTime;
        // Script times are absolute on the unscaled clock, which has already advanced, so they are
        // offset from t. W stays down past the 180 frames walked below.
        game.Host.InputScript = new InputScriptPlayer(game.Runtime, InputScript.Parse($"at {t + 0.1:0.###} key down w\nat {t + 5:0.###} key up w"));

        var path = new List<Vector3>();
        for (var i = 0; i < 120; i++)
        {
            game.Host.RunFrame();
            path.Add(player.Node.Position);
        }
        // The second half of the walk, for the allocation count, goes straight on at the same pace.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.RunFrames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The level timer's text changes once in a second: a number's text is all a frame may allocate.
        Assert.InRange(allocated, 0, 64);
        game.Host.InputScript = null;
        // The measured frames record no positions, because a growing list would count as an
        // allocation. As that stretch is straight, its end point alone closes the path.
        path.Add(player.Node.Position);

        var shown = prints.Prints.Where(p => p.Owner.ActiveSelf).ToList();
        var own = player.Owner.GetComponent<Footfalls>()!;
        Assert.True(own.PrintsLeft >= 6, $"{own.PrintsLeft} prints after three seconds' walk in the snow");
        var data = Fronts.Frozen.LevelFor(1);
        foreach (var p in shown)
        {
            var at = p.Node.Position;
            // A print may sink slightly into uneven ground or float a little above it, but no
            // more.
            Assert.InRange(at.Y - Fronts.Frozen.Ground.Height(data, at.X, at.Z), -0.05f, 0.1f);
            Assert.True(Vector3.Dot(p.Node.Forward, Axes.Up) > 0.9f, "a print does not lie on the ground");
        }
        // The player's own along his way, beside the line his feet took (soldiers on the move leave theirs too).
        var alongTheWay = shown.Count(p => Distance(path, p.Node.Position) < 0.3f);
        // At least, not exactly: a soldier's print may happen to lie near the player's path as
        // well.
        Assert.True(alongTheWay >= own.PrintsLeft, $"{alongTheWay} of the player's {own.PrintsLeft} prints lie along his way");

        // Once the ring is round, the next print takes the oldest.
        Assert.Equal(shown.Count, prints.NextPrint);
        var oldest = prints.Prints[0];
        for (var i = 0; i < Footprints.Capacity; i++) prints.Print(new Vector3(i, 0, 0), Axes.Up, Vector3.UnitZ);
        // Writing starts at slot shown.Count and reaches slot 0 after Capacity - shown.Count
        // prints, and X carries the loop index. With a capacity of 64 and 10 shown, slot 0 would
        // get i = 54. The 0.02 is the height a print is lifted off its surface.
        Assert.Equal(new Vector3(Footprints.Capacity - shown.Count, 0.02f, 0), Round(oldest.Node.Position));
        Assert.Equal(Footprints.Capacity, prints.Prints.Count(p => p.Owner.ActiveSelf));
        game.AssertNoHookFailures();
    }

    [Fact]
    public void Soldiers_running_on_snow_kick_it_up_and_leave_prints()
    {
        var game = Frozen();
        var prints = game.Find<Footprints>();
        var player = game.Find<PlayerController>().Owner.GetComponent<Footfalls>()!;
        // The soldiers come for the player standing at his spawn.
        var soldiers = game.Runtime.FindComponents<Footfalls>().Where(f => f != player).ToList();
        Assert.NotEmpty(soldiers);
        Assert.True(game.RunUntil(() => prints.KickPuffs.Any(p => p.AliveCount > 0), 30), "no soldier kicked up snow");
        var kick = prints.KickPuffs.First(p => p.AliveCount > 0);
        Assert.Equal(Fronts.Frozen.KickUp, kick.OwnColour);
        Assert.True(game.RunUntil(() => soldiers.Any(f => f.PrintsLeft > 0), 10), "no soldier left a print");
        // The player got no input and took no step, so the snow and prints above are the soldiers'
        // doing.
        Assert.Equal(0, player.Steps);
    }

    [Fact]
    public void A_grenade_blast_leaves_a_scorch_on_the_ground_under_it()
    {
        var game = Frozen();
        var player = game.Find<PlayerController>();
        var scorches = game.Find<Scorches>();
        // The marks exist from the start but are hidden, so the single active one found later must
        // come from this blast.
        Assert.All(scorches.Marks, m => Assert.False(m.Owner.ActiveSelf));

        var at = player.Node.Position + new Vector3(4f, 0.4f, -3f);
        var grenade = game.Runtime.Spawn(GrenadeTemplate.Create(), at, Quaternion.Identity);
        grenade.Show();
        // Set off directly, so the blast happens at the chosen spot with no throw or fuse
        // involved.
        grenade.GetComponent<ThrownGrenade>()!.Explode();
        game.Host.RunFrames(2);

        var scorch = Assert.Single(scorches.Marks, m => m.Owner.ActiveSelf);
        var p = scorch.Node.Position;
        Assert.Equal(at.X, p.X, 0.01f);
        Assert.Equal(at.Z, p.Z, 0.01f);
        // The grenade burst above the ground, yet its scorch must lie on the surface, at most 0.08
        // over it.
        Assert.InRange(p.Y - Fronts.Frozen.Ground.Height(Fronts.Frozen.LevelFor(1), p.X, p.Z), 0f, 0.08f);
        Assert.True(Vector3.Dot(scorch.Node.Forward, Axes.Up) > 0.95f, "the scorch does not lie on the ground");
        game.AssertNoHookFailures();
    }

    /// <summary>The flat distance from <paramref name="at"/> to the nearest segment of <paramref name="path"/>.</summary>
    static float Distance(List<Vector3> path, Vector3 at)
    {
        // With fewer than two points there is no segment, and this value comes back unchanged.
        var best = float.MaxValue;
        var p = new Vector2(at.X, at.Z);
        for (var i = 0; i + 1 < path.Count; i++)
        {
            Vector2 a = new(path[i].X, path[i].Z), b = new(path[i + 1].X, path[i + 1].Z);
            var ab = b - a;
            // Projects the point onto the segment and clamps it to the ends. For a = (0, 0), b =
            // (2, 0) and p = (3, 1), 6 / 4 = 1.5 becomes 1, so the distance is measured to b,
            // about 1.41. Where the player stood still the segment has almost no length, and t = 0
            // avoids dividing by zero.
            var t = ab.LengthSquared() > 1e-8f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    /// <summary>
    /// Three decimals drop the float noise, so the exact comparison of the reused print's position
    /// holds.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
