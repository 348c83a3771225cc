/*
 * Checks two components that hide objects after a delay on the game clock: textscript hides an
 * image and its parent after timew8 seconds, and textoffscript hides its text after a delay of its
 * own, which ends between 0.7 and 0.9 seconds. Texts builds and opens a scene holding both, and
 * the tests advance its clock and read ActiveSelf.
 */
using FourFronts.Engine;
using FourFronts.Game.Missions;

namespace FourFronts.Game.Tests.Missions;

public class TimedTextTests
{
    sealed class Texts
    {
        public readonly GameTestRuntime Game = new();
        public SceneObject Image = null!, Parent = null!, Short = null!;

        public Texts(float timew8)
        {
            // The builder fills the three object fields, so they can be read only once the scene
            // has been opened.
            Game.Add("Texts", scene =>
            {
                Parent = scene.CreateObject("parent");
                Image = scene.CreateObject("image", Parent);
                // Outside its container, so it keeps running after the hide.
                scene.CreateObject("timer").AddComponent<textscript>(t => (t.txtimage, t.parent, t.timew8) = (Image, Parent, timew8));
                Short = scene.CreateObject("short");
                Short.AddComponent<textoffscript>(t => t.txt = Short);
            });
            Game.Open("Texts");
        }
    }

    [Fact]
    public void A_zero_delay_hides_the_text_and_its_parent_in_the_frame_after_the_first()
    {
        var t = new Texts(0);
        Assert.True(t.Image.ActiveSelf && t.Parent.ActiveSelf);
        t.Game.Host.RunFrame();
        Assert.False(t.Image.ActiveSelf);
        Assert.False(t.Parent.ActiveSelf);
        // Shown again, they are hidden again at the next frame.
        t.Parent.Show();
        t.Image.Show();
        t.Game.Host.RunFrame();
        Assert.False(t.Parent.ActiveSelf);
    }

    [Fact]
    public void The_delays_run_on_the_game_clock()
    {
        var t = new Texts(2);
        t.Game.RunSeconds(0.7f);
        Assert.True(t.Short.ActiveSelf);
        t.Game.RunSeconds(0.2f);
        Assert.False(t.Short.ActiveSelf);
        // About 0.9 of the 2 seconds are used up here. At scale 0 five more seconds add nothing;
        // the last 1.2 bring the clock to about 2.1, past the delay.
        t.Game.Runtime.Clock.TimeScale = 0;
        t.Game.RunSeconds(5);
        Assert.True(t.Parent.ActiveSelf);
        t.Game.Runtime.Clock.TimeScale = 1;
        t.Game.RunSeconds(1.2f);
        Assert.False(t.Parent.ActiveSelf);
        Assert.False(t.Image.ActiveSelf);
    }
}
