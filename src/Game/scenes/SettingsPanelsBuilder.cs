using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Scenes;

/// <summary>
/// The settings dialog (music switch, entry to the control layout) and the control layout panel. The
/// <c>navigator</c> has SoundOn, SoundOff, CustomizationOn, CustomizationSave and SetingBack.
/// </summary>
public static class SettingsPanelsBuilder
{
    public sealed record Panels(SceneObject Settings, SceneObject Customization, UiButton SettingsBack, UiButton LayoutSave);

    /// <summary><paramref name="music"/> is the music player the switch turns on and off.</summary>
    public static Panels Build(SceneObject canvas, Component navigator, SceneObject music)
    {
        var (settings, body) = UiParts.Dialog(canvas, "settingPanel", "SETTINGS", new Vector2(560, 400));
        UiParts.Text(body, "musicLabel", "MUSIC", UiBuilder.Center, new Vector2(-150, 60), new Vector2(200, 50), MenuStyle.BodySize, MenuStyle.Body,
            TextAlign.MiddleLeft, bold: true);
        UiParts.Button(body, "btnMusicOn", "ON", UiBuilder.Center, new Vector2(60, 60), new Vector2(110, 50), MenuStyle.Secondary)
            .OnClick.Add(navigator, "SoundOn");
        UiParts.Button(body, "btnMusicOff", "OFF", UiBuilder.Center, new Vector2(180, 60), new Vector2(110, 50), MenuStyle.Secondary)
            .OnClick.Add(navigator, "SoundOff");
        var onMark = UiParts.Image(body, "musicOnMark", UiBuilder.Center, new Vector2(60, 26), new Vector2(110, 6), MenuStyle.Title).Owner;
        var offMark = UiParts.Image(body, "musicOffMark", UiBuilder.Center, new Vector2(180, 26), new Vector2(110, 6), MenuStyle.Title).Owner;
        body.AddComponent<StateMarks>(m => (m.watched, m.whenShown, m.whenHidden) = (music, onMark, offMark));
        UiParts.Button(body, "btnControls", "CONTROL LAYOUT", UiBuilder.Center, new Vector2(0, -30), new Vector2(420, 56), MenuStyle.Secondary)
            .OnClick.Add(navigator, "CustomizationOn");
        var back = UiParts.Button(body, "btnBack", "BACK", UiBuilder.Bottom, new Vector2(0, 28), new Vector2(240, 56), MenuStyle.Accent, pivot: UiBuilder.Bottom);
        back.OnClick.Add(navigator, "SetingBack");
        settings.Hide();

        var (layout, layoutBody) = UiParts.Dialog(canvas, "customizationPanel", "CONTROL LAYOUT", new Vector2(760, 420));
        UiParts.Text(layoutBody, "hint", "Drag the on-screen controls to where your thumbs rest.\nEach control keeps its place from then on.",
            UiBuilder.Center, new Vector2(0, 20), new Vector2(680, 120), MenuStyle.BodySize, MenuStyle.Body);
        var save = UiParts.Button(layoutBody, "btnSave", "SAVE", UiBuilder.Bottom, new Vector2(0, 28), new Vector2(240, 56), MenuStyle.Primary, pivot: UiBuilder.Bottom);
        save.OnClick.Add(navigator, "CustomizationSave");
        layout.Hide();
        return new Panels(settings, layout, back, save);
    }
}
