/*
 * Checks when an enemy's sight finds the player: by angle, by range, past obstacles and with time
 * stopped. Every test builds a Field, whose constructor loads a scene and runs two frames, so a
 * first verdict already exists when the test begins. Tests then move the player or the wall and
 * let time run before reading the verdict and the last seen position.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Physics;
using FourFronts.Game.Combat;

namespace FourFronts.Game.Tests.Combat;

/// <summary>An enemy at the origin looking along −Z, a player box it may see, and a wall that can come between.</summary>
public class NPCVisionTests
{
    sealed class Field
    {
        public readonly GameRuntime Runtime = new();
        public readonly HeadlessHost Host;
        public NPCVision Vision = null!;
        public SceneObject Player = null!, Wall = null!;

        /// <summary>
        /// LoadNow runs the scene callback, which fills Vision, Player and Wall; they are null
        /// until then.
        /// </summary>
        public Field(Vector3 playerAt)
        {
            Host = new HeadlessHost(Runtime);
            Runtime.Scenes.Catalog.Add("Field", s =>
            {
                Player = s.CreateObject("Player");
                Player.Tag = "Player";
                Player.Node.Position = playerAt;
                Player.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.6f, 1.8f, 0.6f));
                Wall = s.CreateObject("Wall");
                Wall.Node.Position = new Vector3(0, 0, -5);
                Wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(30, 4, 0.5f));
                // The wall starts hidden, so the first verdict is taken with nothing in between; a
                // test that wants it calls Show.
                Wall.Hide();
                Vision = s.CreateObject("Enemy").AddComponent<NPCVision>();
            });
            Runtime.Scenes.LoadNow("Field");
            Host.RunFrames(2);
        }

        /// <summary>
        /// The verdict is refreshed by checks that need game time, so a move is followed by a
        /// quarter second before anything is asserted.
        /// </summary>
        public void Move(Vector3 to)
        {
            Player.Node.Position = to;
            Host.RunSeconds(0.25f);
        }
    }

    /// <summary>
    /// Turns an angle from −Z into a point on the ground plane: 0° at 10 m gives (0, 0, −10), and
    /// 90° at 3 m gives (3, 0, 0).
    /// </summary>
    static Vector3 At(float degreesFromForward, float distance)
    {
        var a = degreesFromForward * Math.PI / 180;
        return new Vector3((float)(Math.Sin(a) * distance), 0, (float)(-Math.Cos(a) * distance));
    }

    [Theory]
    [InlineData(0f, 10f, true)]
    [InlineData(49f, 10f, true)]
    [InlineData(50f, 10f, false)]    // exactly at half the opening angle: outside
    [InlineData(90f, 3f, false)]
    [InlineData(180f, 1.5f, false)]  // right behind, however close
    public void The_player_is_seen_only_inside_the_cone(float angle, float distance, bool seen)
    {
        var f = new Field(At(angle, distance));
        Assert.Equal(seen, f.Vision.isPlayerVisible);
        if (seen) Assert.Equal(f.Player.Node.Position, f.Vision.lastPlayerPosition);
        Assert.Empty(f.Runtime.HookFailures);
    }

    [Fact]
    public void A_wall_hides_the_player_and_the_last_seen_position_stays()
    {
        var f = new Field(At(0, 10));
        var seenAt = f.Player.Node.Position;
        f.Wall.Show();
        // Five degrees is still well inside the cone, so only the wall can hide him, and the new
        // place differs from the remembered one.
        f.Move(At(5, 10));
        Assert.False(f.Vision.isPlayerVisible);
        Assert.Equal(seenAt, f.Vision.lastPlayerPosition);
    }

    [Fact]
    public void Out_of_range_with_a_clear_line_keeps_the_last_verdict()
    {
        var f = new Field(At(0, 10));
        f.Move(At(0, 40));
        Assert.True(f.Vision.isPlayerVisible);
        Assert.Equal(At(0, 10), f.Vision.lastPlayerPosition);

        // Repeats the trip out of range from an unseen verdict, to show that distance keeps either
        // answer rather than forcing one.
        f.Move(At(120, 10));
        Assert.False(f.Vision.isPlayerVisible);
        f.Move(At(0, 40));
        Assert.False(f.Vision.isPlayerVisible);
    }

    [Theory]
    [InlineData(true, true)]    // a wall below a window: the eyes look over its sill
    [InlineData(false, false)]  // low cover: whoever keeps his feet behind it stays unseen
    public void Something_chest_high_in_between_is_looked_over_only_when_it_is_a_wall(bool wall, bool seen)
    {
        var f = new Field(At(0, 10));
        f.Wall.Node.Position = new Vector3(0, 0, -5);
        f.Wall.Node.LocalScale = new Vector3(1, 0.3f, 1);   // 1.2 m of the 4 m box
        if (wall) f.Wall.AddComponent<FourFronts.Kits.Enemies.Wall>();
        // This player is a box round his pivot: his head is half a metre up it.
        f.Vision.headHeight = 0.5f;
        f.Wall.Show();
        // The constructor's frames saw the player with the wall hidden, so the old verdict is
        // cleared; a true below must come from a new check.
        f.Vision.isPlayerVisible = false;
        f.Move(At(0, 10));
        Assert.Equal(seen, f.Vision.isPlayerVisible);
    }

    [Fact]
    public void With_the_time_scale_at_zero_no_checks_run()
    {
        var f = new Field(At(0, 10));
        f.Runtime.Clock.TimeScale = 0;
        // 170° is nearly behind the enemy, so a verdict that stays true proves no check ran. The
        // same position turns it false once time runs again.
        f.Move(At(170, 10));
        Assert.True(f.Vision.isPlayerVisible);
        f.Runtime.Clock.TimeScale = 1;
        f.Host.RunSeconds(0.25f);
        Assert.False(f.Vision.isPlayerVisible);
    }
}
