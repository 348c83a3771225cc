using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Tests.Controls;

/// <summary>Fingers on the screen, through the input feed the window writes into: press, slide over frames, lift.</summary>
sealed class TouchPointers(GameRuntime runtime, HeadlessHost host)
{
    public static Vector2 Centre(SceneObject o) => o.GetComponent<RectBox>()!.Rect.Center;

    public void Down(int finger, Vector2 at)
    {
        runtime.Input.Feed.TouchDown(finger, at);
        host.RunFrame();
    }

    public void Down(int finger, SceneObject control) => Down(finger, Centre(control));

    /// <summary>Slides the finger to <paramref name="to"/> in <paramref name="steps"/> frames.</summary>
    public void Slide(int finger, Vector2 from, Vector2 to, int steps = 8)
    {
        for (var i = 1; i <= steps; i++)
        {
            runtime.Input.Feed.TouchMove(finger, Vector2.Lerp(from, to, i / (float)steps));
            host.RunFrame();
        }
    }

    public void Up(int finger, Vector2 at)
    {
        runtime.Input.Feed.TouchUp(finger, at);
        host.RunFrame();
    }

    /// <summary>A whole drag: down at <paramref name="from"/>, slide, lift at <paramref name="to"/>.</summary>
    public void Drag(int finger, Vector2 from, Vector2 to)
    {
        Down(finger, from);
        Slide(finger, from, to);
        Up(finger, to);
    }
}
