/*
 * Checks scene loading by name, in the background, and with objects that outlive a load. Load and
 * LoadInBackground only make a request; the switch happens while the host runs a frame, so the
 * tests look at the state before and after RunFrame.
 */
namespace FourFronts.Engine.Tests.Scenes;

public class SceneLoadTests
{
    class Keeper : Component
    {
        /// <summary>
        /// Static, so the count spans instances and tests; a test that uses it must reset it first.
        /// </summary>
        public static int Alive;
        protected internal override void OnCreated() => Alive++;
        protected internal override void OnDestroyed() => Alive--;
    }

    /// <summary>
    /// The gate holds up only the third scene's builder, and for ten seconds at most, so a failing
    /// test cannot block it forever.
    /// </summary>
    static TestRuntime ThreeScenes(ManualResetEventSlim? gate = null) => new(
        ("MainMenu", s => s.CreateObject("Menu")),
        ("LevelSelection", s => s.CreateObject("Levels")),
        ("FrozenGamePlay", s => { gate?.Wait(TimeSpan.FromSeconds(10)); s.CreateObject("Frozen"); }));

    [Fact]
    public void LoadByNameTakesEffectAtTheEndOfTheFrame()
    {
        var t = ThreeScenes();
        var menu = t.Runtime.Find("Menu")!;
        t.Runtime.Scenes.Load("LevelSelection");
        Assert.Equal("MainMenu", t.Runtime.Scenes.ActiveName);
        t.Host.RunFrame();
        // The build index is the scene's place in the list above, counted from 0.
        Assert.Equal(("LevelSelection", 1), (t.Runtime.Scenes.ActiveName, t.Runtime.Scenes.ActiveBuildIndex));
        Assert.True(menu.IsDestroyed);
        Assert.NotNull(t.Runtime.Find("Levels"));
        Assert.Throws<ArgumentException>(() => t.Runtime.Scenes.Load("NoSuchScene"));
    }

    [Fact]
    public void BackgroundLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        using var gate = new ManualResetEventSlim(false);
        var t = ThreeScenes(gate);
        t.Runtime.Scenes.WaitForBackgroundBuilds = false; // let the builder block while frames go on
        var op = t.Runtime.Scenes.LoadInBackground("FrozenGamePlay");
        op.AllowActivation = false;
        t.Host.RunFrames(3);
        Assert.True(op.Progress < 0.9f);
        gate.Set();
        // With the gate open, frames wait for the builder again, so the next frame surely sees the
        // build finished and 0.9 does not depend on timing.
        t.Runtime.Scenes.WaitForBackgroundBuilds = true;
        t.Host.RunFrame();
        Assert.Equal(0.9f, op.Progress);
        t.Host.RunFrames(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Equal("MainMenu", t.Runtime.Scenes.ActiveName);

        op.AllowActivation = true;
        t.Host.RunFrame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("FrozenGamePlay", t.Runtime.Scenes.ActiveName);
        Assert.NotNull(t.Runtime.Find("Frozen"));
    }

    [Fact]
    public void ObjectsMarkedToSurviveLoadsKeepLivingAndStayFindable()
    {
        Keeper.Alive = 0;
        var t = ThreeScenes();
        var mediator = t.Scene.CreateObject("Ads");
        mediator.AddComponent<Keeper>();
        t.Runtime.Scenes.KeepAcrossLoads(mediator);
        t.Runtime.Scenes.Load("LevelSelection");
        t.Host.RunFrame();
        // A second load shows that the mark lasts beyond the first one.
        t.Runtime.Scenes.Load("MainMenu");
        t.Host.RunFrame();
        Assert.False(mediator.IsDestroyed);
        Assert.Equal(1, Keeper.Alive);
        Assert.Same(mediator, t.Runtime.Find("Ads"));
    }
}
