using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Scenes;

namespace FourFronts.Game.Menus;

/// <summary>
/// One line at the bottom of the screen, over every scene, for a few seconds: what the player must know and would
/// otherwise not see (a store page that could not be opened). Made once per run, in the objects that outlive scenes.
/// </summary>
public sealed class ScreenNotice : Component
{
    public UiText? line;
    public float seconds = 4f;

    double shownAt = double.NegativeInfinity;

    /// <summary>Shows the line now, making the notice on first use.</summary>
    public static void Show(GameRuntime runtime, string text)
    {
        var notice = runtime.Scenes.Lasting.FindComponent<ScreenNotice>(includeInactive: true) ?? Make(runtime);
        notice.line!.Text = text;
        notice.shownAt = runtime.Clock.UnscaledTime;
        notice.Owner.Show();
    }

    static ScreenNotice Make(GameRuntime runtime)
    {
        var scene = runtime.Scenes.Lasting;
        var canvas = scene.CreateCanvas("NoticeCanvas", 1000);
        var back = UiParts.Image(canvas, "notice", UiBuilder.Bottom, new Vector2(0, 24), new Vector2(1000, 44), MenuStyle.Bar);
        var text = UiParts.Text(back.Owner, "line", "", UiBuilder.Center, Vector2.Zero, new Vector2(980, 40), MenuStyle.SmallSize, MenuStyle.Body);
        return canvas.AddComponent<ScreenNotice>(n => n.line = text);
    }

    protected override void OnUpdate()
    {
        if (Time.UnscaledTime - shownAt > seconds) Owner.Hide();
    }
}
