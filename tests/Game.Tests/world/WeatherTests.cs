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
        var steady = w.Layers.Where((e, i) => w.look.Layers[i].GustEvery <= 0).ToList();
        Assert.NotEmpty(steady);
        foreach (var e in steady)
        {
            Assert.True(e.AliveCount > 0, $"{e.Owner.Name} has nothing in the air");
            // Round the player: every particle within a few tens of metres of the eye.
            foreach (var p in e.Particles) Assert.True(System.Numerics.Vector3.Distance(p.Position, eye) < 40f, $"{e.Owner.Name}: a particle far from the player");
        }

        Options.Quality.Write(game.Settings, (int)RenderQuality.Low);
        game.RunSeconds(0.1f);
        Assert.False(w.IsRunning);
        Assert.All(w.Layers, e => Assert.Equal(0, e.AliveCount));
    }
}
