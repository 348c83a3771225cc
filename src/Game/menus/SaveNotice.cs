using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Scenes;

namespace FourFronts.Game.Menus;

/// <summary>
/// A strip at the top of every screen, shown while the settings store cannot save (a full disk, a folder made
/// read-only): the player keeps playing, and knows that what is won now may not be there next time.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string Text = "Progress cannot be saved: the game keeps trying. Free some disk space or check the data folder.";

    public SceneObject? strip;

    protected override void OnUpdate()
    {
        var failing = Runtime.Settings.SaveProblem != null;
        if (strip != null && strip.ActiveSelf != failing) strip.SetActive(failing);
    }

    /// <summary>Puts the notice into the objects that outlive scene loads, above every screen.</summary>
    public static SaveNotice Install(GameRuntime runtime)
    {
        var canvas = runtime.Scenes.Lasting.CreateCanvas("SaveNoticeCanvas", sortOrder: 1000);
        // The danger red of the menus' buttons, as a thin band that covers as little of the screen below as it can.
        var bar = UiParts.Image(canvas, "SaveNotice", UiBuilder.Top, Vector2.Zero, new Vector2(Canvas.Width, 30), MenuStyle.Danger.Face);
        UiParts.Text(bar.Owner, "text", Text, UiBuilder.Center, Vector2.Zero, new Vector2(Canvas.Width - 40, 28), MenuStyle.SmallSize, MenuStyle.Body,
            bold: true);
        bar.Owner.Hide();
        return canvas.AddComponent<SaveNotice>(n => n.strip = bar.Owner);
    }
}
