/*
 * Checks the weather of each front and the snow kicked up by walking, in full game scenes run for
 * simulated seconds. The theory matches a scene and environment index to a named look, measures
 * the particles against the camera, then lowers the quality and expects an empty sky. The walking
 * test feeds scripted key presses to the host and watches the player's footstep emitter frame by
 * frame.
 */
using FourFronts.Engine.Rendering;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;
using FourFronts.Game.World;

namespace FourFronts.Game.Tests.World;

public class WeatherTests
{
    public static TheoryData<string, int, string> Fronts => new()
    {
        { "FrozenGamePlay", 1, "Snowfall" },
        { "DesertGamePlay", 2, "BlowingSand" },
        { "JungleGamePlay", 3, "RainAndMist" },
        { "IndustrialGamePlay", 4, "SmokeAndSparks" },
    };

    [Theory]
    [MemberData(nameof(Fronts))]
    public void Each_front_runs_its_weather_round_the_player_and_the_low_quality_stops_it(string scene, int env, string weather)
    {
        var game = new GameTestRuntime();
        GameSetup.Install(game.Runtime);
        Preferences.Instance.EnvIndex = env;
        game.Open(scene);
        game.RunSeconds(2f);

        var w = game.Runtime.FindComponent<Weather>()!;
        Assert.Equal(weather, w.look!.Name);
        Assert.True(w.IsRunning);
        var eye = game.Runtime.Rendering.MainCamera!.Node.Position;
        // The component's layers and the look's layers run in parallel, so index i pairs an
        // emitter with its settings. Layers with a gust interval above zero are left out, since
        // they may have nothing in the air at this moment.
        var steady = w.Layers.Where((e, i) => w.look.Layers[i].GustEvery <= 0).ToList();
        Assert.NotEmpty(steady);
        foreach (var e in steady)
        {
            Assert.True(e.AliveCount > 0, $"{e.Owner.Name} has nothing in the air");
            // Round the player: every particle within a few tens of metres of the eye.
            foreach (var p in e.Particles) Assert.True(System.Numerics.Vector3.Distance(p.Position, eye) < 40f, $"{e.Owner.Name}: a particle far from the player");
        }

        // The setting changes while the scene runs, and the weather must notice within 0.1 s. Zero
        // alive particles means those already in the air go too.
        Options.Quality.Write(game.Settings, (int)RenderQuality.Low);
        game.RunSeconds(0.1f);
        Assert.False(w.IsRunning);
        Assert.All(w.Layers, e => Assert.Equal(0, e.AliveCount));
    }

    [Fact]
    public void Walking_on_the_frozen_front_kicks_up_snow_at_the_feet()
    {
        var game = new GameTestRuntime();
        GameSetup.Install(game.Runtime);
        game.Open("FrozenGamePlay");
        game.RunSeconds(0.5f);
        var player = game.Runtime.FindComponent<FourFronts.Kits.Player.PlayerController>()!;
        game.Host.InputScript = new FourFronts.Engine.Hosting.InputScriptPlayer(game.Runtime,
            FourFronts.Engine.Hosting.InputScript.Parse("at 0.6 key down w\nat 2.5 key up w"));

        var kicked = false;
        // Steps one frame at a time and stops at the first particle, so a short puff is not missed
        // between checks.
        for (var i = 0; i < 120 && !kicked; i++)
        {
            game.Host.RunFrames(1);
            kicked = player.footstepKick!.AliveCount > 0;
        }
        Assert.True(kicked, "no snow kicked up while walking");
        Assert.Equal(player.kickUp, player.footstepKick!.OwnColour);
        Assert.True(System.Numerics.Vector3.Distance(player.footstepKick.Node.Position, player.Node.Position) < 0.5f);
    }
}
