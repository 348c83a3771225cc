/*
 * Builds the settings dialog and the control layout panel, both left hidden, and returns them with
 * the buttons and menu a caller may need. Build makes one tab and one page for each entry of
 * OptionPages.All, then the keys page, and hands both lists to a SettingsMenu that switches
 * between them by index. Row ties each option line to an OptionRow component, which the arrows,
 * the value and the slider all act on. Clicks that leave the menu or change the music go to the
 * navigator by method name, as plain text the compiler does not check.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Menus;
using FourFronts.Game.Menus.Art;

namespace FourFronts.Game.Scenes;

/// <summary>
/// The settings menu (a page per subject, the music switch on the audio page, the entry to the control layout under
/// the tabs) and the control layout panel. The <c>navigator</c> has SoundOn, SoundOff, CustomizationOn,
/// CustomizationSave and SetingBack.
/// </summary>
public static partial class SettingsPanelsBuilder
{
    public sealed record Panels(SceneObject Settings, SceneObject Customization, UiButton SettingsBack, UiButton LayoutSave, SettingsMenu Menu);

    // Under the main menu's top banner (90 pixels at most), so the advert never covers the frame.
    static readonly Vector2 MenuSize = new(1180, 604), MenuOffset = new(0, -44);
    /// <summary>
    /// The sizes depend on each other: tabs end at 24 + 250 = 274, and the pages, 20 in from the
    /// right of a 1180-wide body, begin at 280. Widening either column by more than 6 makes them
    /// overlap.
    /// </summary>
    const float TabWidth = 250, PageWidth = 880, RowHeight = 62, TabStep = 52, TabHeight = 44;

    /// <summary>A page's tab; returns the mark shown while its page is.</summary>
    static SceneObject Tab(SceneObject body, SettingsMenu menu, string title, int page, float y)
    {
        var tab = UiParts.Button(body, "tab" + title, title, UiBuilder.TopLeft, new Vector2(24, y), new Vector2(TabWidth, TabHeight), MenuStyle.Secondary,
            MenuStyle.SmallSize, UiBuilder.TopLeft);
        // The page number is bound to the click now, so it has to equal the page's final position
        // in menu.pages.
        tab.OnClick.Add(menu, nameof(SettingsMenu.ShowPage), page);
        return UiParts.Image(tab.Owner, "mark", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(6, TabHeight), MenuStyle.Title, pivot: new Vector2(0, 0.5f)).Owner;
    }

    /// <summary><paramref name="music"/> is the music player the switch turns on and off.</summary>
    public static Panels Build(SceneObject canvas, Component navigator, SceneObject music)
    {
        var (settings, body) = UiParts.Dialog(canvas, "settingPanel", "SETTINGS", MenuSize, MenuOffset);
        var menu = body.AddComponent<SettingsMenu>();
        // The area is 604 - 110 = 494 high. Eight option rows fit, the last ending at 7 * 62 + 54
        // = 488; a ninth would run out of it.
        var pageArea = UiParts.Box(body, "Pages", UiBuilder.TopRight, new Vector2(-20, -86), new Vector2(PageWidth, MenuSize.Y - 110));
        var pages = new List<SceneObject>();
        var marks = new List<SceneObject>();
        var y = -88f;
        for (var i = 0; i < OptionPages.All.Length; i++)
        {
            var (title, lines) = OptionPages.All[i];
            marks.Add(Tab(body, menu, title, i, y));
            var page = UiParts.Layer(pageArea, "page" + title);
            for (var r = 0; r < lines.Length; r++) Row(page, lines[r], r);
            // The switch takes the slot after the last option line. It is taller and set 10 lower
            // than a normal row, so the first page has room for six option lines above it: 6 * 62
            // + 10 + 62 = 444.
            if (i == 0) MusicRow(page, navigator, music, lines.Length);
            pages.Add(page);
            y -= TabStep;
        }
        pages.Add(KeysPage(pageArea));
        // The keys page is already in the list, so Count - 1 is its own index: after three option
        // pages it is 3. Adding the tab before the page would point it at the page before.
        marks.Add(Tab(body, menu, "KEYS", pages.Count - 1, y));
        y -= TabStep;
        (menu.pages, menu.tabMarks) = (pages.ToArray(), marks.ToArray());
        // Runs after the arrays are assigned, as the menu has no pages to choose from until then.
        menu.ShowPage(0);

        // Here y is already one step below the KEYS tab; the further 8 widens the gap from 8 to 16
        // and sets this button apart from the tabs, since it opens another panel instead of a
        // page.
        UiParts.Button(body, "btnControls", "TOUCH LAYOUT", UiBuilder.TopLeft, new Vector2(24, y - 8), new Vector2(TabWidth, TabHeight), MenuStyle.Secondary,
            MenuStyle.SmallSize, UiBuilder.TopLeft).OnClick.Add(navigator, "CustomizationOn");
        var back = UiParts.Button(body, "btnBack", "BACK", UiBuilder.BottomLeft, new Vector2(24, 24), new Vector2(TabWidth, 56), MenuStyle.Accent,
            pivot: UiBuilder.BottomLeft);
        back.OnClick.Add(navigator, "SetingBack");
        settings.Hide();

        var (layout, save) = LayoutPanel(canvas, navigator);
        return new Panels(settings, layout, back, save, menu);
    }

    /// <summary>A line: the label, the arrows round the value and, for numbers, a slider under the value.</summary>
    static OptionRow Row(SceneObject page, OptionLine line, int index)
    {
        var box = UiParts.Box(page, "row" + line.Key.Name, UiBuilder.TopLeft, new Vector2(0, -index * RowHeight), new Vector2(PageWidth, RowHeight - 8),
            UiBuilder.TopLeft);
        var row = box.AddComponent<OptionRow>(r => (r.key, r.unit, r.step) = (line.Key, line.Unit, line.Step));
        UiParts.Text(box, "label", line.Label, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(400, RowHeight - 8), MenuStyle.BodySize, MenuStyle.Body,
            TextAlign.MiddleLeft, pivot: new Vector2(0, 0.5f));
        UiParts.Button(box, "btnLess", "<", new Vector2(1, 0.5f), new Vector2(-404, 0), new Vector2(52, 48), MenuStyle.Secondary, 28, new Vector2(1, 0.5f))
            .OnClick.Add(row, nameof(OptionRow.Previous));
        // True for every key except an on/off setting or an integer setting with labels; an
        // integer setting whose Labels is null counts as a number. It decides whether the face is
        // a plain image with a slider or a button that steps to the next choice.
        var number = line.Key is not (BoolSetting or IntSetting { Labels: not null });
        SceneObject face;
        if (number) face = UiParts.Image(box, "value", new Vector2(1, 0.5f), new Vector2(-64, 0), new Vector2(332, 48), MenuStyle.Card, MenuArt.Button,
            new Vector2(1, 0.5f)).Owner;
        else
        {
            var choice = UiParts.Button(box, "value", "", new Vector2(1, 0.5f), new Vector2(-64, 0), new Vector2(332, 48), MenuStyle.Level, pivot: new Vector2(1, 0.5f));
            choice.OnClick.Add(row, nameof(OptionRow.Next));
            face = choice.Owner;
        }
        row.valueText = UiParts.Text(face, "text", "", UiBuilder.Center, new Vector2(0, number ? 6 : 2), new Vector2(320, 36), MenuStyle.SmallSize, MenuStyle.Body, bold: true);
        UiParts.Button(box, "btnMore", ">", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(52, 48), MenuStyle.Secondary, 28, new Vector2(1, 0.5f))
            .OnClick.Add(row, nameof(OptionRow.Next));
        // Choices stop here, so row.fill is assigned for numbers only; code that uses it must
        // allow for rows without one.
        if (!number) return row;

        // A number has a track across the value's lower edge: press or drag on it to set the value directly.
        var track = UiParts.Image(face, "track", UiBuilder.Bottom, new Vector2(0, 5), new Vector2(304, 10), MenuStyle.TrackBack, pivot: UiBuilder.Bottom);
        // The track must be hit by the pointer for the OptionSlider on it to receive the press or
        // drag.
        track.RaycastTarget = true;
        track.Owner.AddComponent<OptionSlider>(s => s.row = row);
        // The fill has the track's full size; the horizontal fill method lets the row show only a
        // share of it, without resizing.
        row.fill = UiParts.Image(track.Owner, "fill", UiBuilder.Center, Vector2.Zero, new Vector2(304, 10), MenuStyle.Fill);
        row.fill.FillMethod = FillMethod.Horizontal;
        return row;
    }

    // The seed's music switch, kept as it was: it shows or hides the music player, and is not stored.
    static void MusicRow(SceneObject page, Component navigator, SceneObject music, int index)
    {
        var box = UiParts.Box(page, "rowMusic", UiBuilder.TopLeft, new Vector2(0, -index * RowHeight - 10), new Vector2(PageWidth, RowHeight), UiBuilder.TopLeft);
        UiParts.Text(box, "musicLabel", "MUSIC", new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(400, 50), MenuStyle.BodySize, MenuStyle.Body,
            TextAlign.MiddleLeft, bold: true, pivot: new Vector2(0, 0.5f));
        UiParts.Button(box, "btnMusicOn", "ON", new Vector2(1, 0.5f), new Vector2(-236, 0), new Vector2(160, 48), MenuStyle.Secondary, pivot: new Vector2(1, 0.5f))
            .OnClick.Add(navigator, "SoundOn");
        UiParts.Button(box, "btnMusicOff", "OFF", new Vector2(1, 0.5f), new Vector2(-64, 0), new Vector2(160, 48), MenuStyle.Secondary, pivot: new Vector2(1, 0.5f))
            .OnClick.Add(navigator, "SoundOff");
        var onMark = UiParts.Image(box, "musicOnMark", new Vector2(1, 0), new Vector2(-236, 0), new Vector2(160, 5), MenuStyle.Title, pivot: new Vector2(1, 0)).Owner;
        var offMark = UiParts.Image(box, "musicOffMark", new Vector2(1, 0), new Vector2(-64, 0), new Vector2(160, 5), MenuStyle.Title, pivot: new Vector2(1, 0)).Owner;
        // The marks follow the music object itself, not the two buttons, so they match its state
        // whatever shows or hides it. Each strip repeats the offset and width of its button and
        // must move with it.
        box.AddComponent<StateMarks>(m => (m.watched, m.whenShown, m.whenHidden) = (music, onMark, offMark));
    }
}
