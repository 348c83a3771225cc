using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Content;
using FourFronts.Game.Controls;
using FourFronts.Game.Menus;
using FourFronts.Game.Missions;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Scenes;

/// <summary>
/// The HUD pieces the missions share across a front's levels: the objective line under the minimap, the mission
/// countdown beside the timer, the orders panel, the blood overlay of a bomb caught too close, and the place where
/// short messages and the tutorial's lessons show.
/// </summary>
public sealed record MissionHud(SceneObject GamePlay, UiText Objective, UiText Countdown, SceneObject OrdersPanel, UiText Orders, SceneObject Blood)
{
    static readonly Colour Panel = new(0.05f, 0.08f, 0.12f, 0.62f);
    static readonly Colour Alarm = new(1f, 0.42f, 0.3f);
    public static readonly Colour Marker = new(1f, 0.85f, 0.2f);
    const float LessonWidth = 540;

    public static MissionHud Build(SceneObject gamePlay, SceneObject canvas)
    {
        var objective = UiParts.Text(gamePlay, "ObjectiveLine", "", new Vector2(1, 1), new Vector2(-16, -282), new Vector2(460, 30), 18, Marker,
            TextAlign.MiddleRight, bold: true, pivot: new Vector2(1, 1));
        // It sits on the open sky and snow with no panel behind it: a dark shadow keeps the yellow readable there.
        objective.Shadow = new UiShadow(new Vector2(2, -2), new Colour(0, 0, 0, 0.9f));
        objective.Owner.Hide();

        var clock = UiParts.Image(gamePlay, "MissionCountdown", new Vector2(0.5f, 1), new Vector2(-236, -16), new Vector2(150, 56), Panel, pivot: new Vector2(0.5f, 1));
        UiParts.Text(clock.Owner, "label", "MISSION", UiBuilder.Top, new Vector2(0, -2), new Vector2(150, 16), 13, Alarm, bold: true, pivot: UiBuilder.Top);
        var countdown = UiParts.Text(clock.Owner, "txtTimer", "", UiBuilder.Center, new Vector2(0, -6), new Vector2(150, 38), 30, Alarm, bold: true);
        clock.Owner.Hide();

        var orders = UiParts.Image(gamePlay, "panelMission", new Vector2(1, 0.5f), new Vector2(-16, -60), new Vector2(400, 176), Panel, pivot: new Vector2(1, 0.5f));
        UiParts.Text(orders.Owner, "title", "ORDERS   [TAB]", UiBuilder.Top, new Vector2(-20, -8), new Vector2(340, 30), 20, MenuStyle.Title,
            TextAlign.MiddleLeft, bold: true, pivot: UiBuilder.Top);
        var text = UiParts.Text(orders.Owner, "txtMission", "", UiBuilder.Center, new Vector2(0, -16), new Vector2(368, 120), 18, MenuStyle.Body, TextAlign.UpperLeft);
        orders.Owner.Hide();

        var blood = UiParts.Image(canvas, "pnBlood", UiBuilder.Center, Vector2.Zero, Vector2.Zero, new Colour(0.55f, 0.02f, 0.02f, 0.62f));
        blood.Owner.GetComponent<RectBox>()!.Stretch();
        blood.Owner.Hide();
        return new MissionHud(gamePlay, objective, countdown, orders.Owner, text, blood.Owner);
    }

    /// <summary>The orders panel's close button, wired to one level's orders.</summary>
    public void CloseButton(MissionUI ui, int index)
    {
        var b = UiParts.Button(OrdersPanel, "btnCloseBriefing" + index, "X", UiBuilder.TopRight, new Vector2(-6, -6), new Vector2(34, 34), MenuStyle.Secondary, 18,
            UiBuilder.TopRight);
        b.OnClick.Add(ui, nameof(MissionUI.btnCloseBriefing));
        b.Owner.Hide();
        ui.closeButton = b.Owner;
    }

    /// <summary>A message under the crosshair, hidden until shown.</summary>
    public UiText Message(string name, string text, float y, Colour? colour = null)
    {
        var t = UiParts.Text(GamePlay, name, text, UiBuilder.Center, new Vector2(0, y), new Vector2(700, 34), 24, colour ?? Marker, bold: true);
        t.Owner.Hide();
        return t;
    }

    /// <summary>
    /// One lesson of a tutorial: the key drawn in a box, its heading and what to do, low in the middle; narrow enough
    /// to stay clear of the weapon's box on its right and of the orders panel above that.
    /// </summary>
    public SceneObject Lesson(int index, TutorialMessage m)
    {
        var bindings = PlayerActions.Of(GamePlay.Scene!.Runtime).Bindings;
        m = m with { Text = KeyWords.Fill(m.Text, bindings), Key = KeyWords.Fill(m.Key, bindings) };
        var box = UiParts.Image(GamePlay, "Tutorial" + index, UiBuilder.Bottom, new Vector2(0, 96), new Vector2(LessonWidth, 92), Panel, pivot: UiBuilder.Bottom);
        var key = UiParts.Image(box.Owner, "picture", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(96, 64), new Colour(0.85f, 0.88f, 0.92f),
            pivot: new Vector2(0, 0.5f));
        UiParts.Text(key.Owner, "key", m.Key, UiBuilder.Center, Vector2.Zero, new Vector2(92, 60), m.Key.Length > 3 ? 20 : 26,
            new Colour(0.08f, 0.1f, 0.14f), bold: true);
        UiParts.Text(box.Owner, "title", m.Title, new Vector2(0, 1), new Vector2(126, -8), new Vector2(LessonWidth - 140, 28), 22, MenuStyle.Title,
            TextAlign.MiddleLeft, bold: true, pivot: new Vector2(0, 1));
        UiParts.Text(box.Owner, "text", m.Text, new Vector2(0, 0), new Vector2(126, 10), new Vector2(LessonWidth - 140, 48), 18, MenuStyle.Body,
            TextAlign.UpperLeft, pivot: new Vector2(0, 0));
        box.Owner.Hide();
        return box.Owner;
    }
}
