/*
 * Checks how boxes turn anchors, pivots and parents into rectangles, and how the draw walk reports
 * them. Y grows upward and the canvas here is 1280x720. Rectangles are read straight after a
 * change, without running a frame, so they must be current on each read. DrawLog stands in for the
 * window and writes each visitor call as a line, which makes draw order and fade comparable as
 * text.
 */
using System.Numerics;
using FourFronts.Engine.UI;

namespace FourFronts.Engine.Tests.UI;

/// <summary>Records what the draw walk hands the window.</summary>
sealed class DrawLog : IUiVisitor
{
    public readonly List<string> Lines = new();
    public void BeginCanvas(Canvas canvas) => Lines.Add($"canvas {canvas.Name}");
    public void DrawImage(UiImage image, UiRect rect, Colour color) => Lines.Add(FormattableString.Invariant($"image {image.Name} {Show(rect)} a={color.A:0.##}"));
    public void DrawText(UiText text, UiRect rect, Colour color) => Lines.Add($"text {text.Text} {Show(rect)}");
    /// <summary>
    /// Gives position then size, such as "0,700 300x20", in invariant culture.
    /// </summary>
    static string Show(UiRect r) => FormattableString.Invariant($"{r.X},{r.Y} {r.Width}x{r.Height}");
}

[Collection(UiFixture.Statics)]
public class LayoutAndWalkTests
{
    [Fact]
    public void BoxesFollowAnchorsPivotAndParentsAndAdoptAMovedNode()
    {
        var f = new UiFixture(s =>
        {
            var canvas = UiFixture.Canvas(s);
            var top = s.CreateObject("TopBar", canvas);
            // The anchors span the top edge, so the width is 1280 - 20 = 1260, while the height is
            // the plain 80. The pivot, top centre, lands at (640, 710), which puts the corner at
            // (10, 630).
            top.AddComponent<RectBox>(b => { b.AnchorMin = new(0, 1); b.AnchorMax = new(1, 1); b.Pivot = new(0.5f, 1); b.SizeDelta = new(-20, 80); b.AnchoredPosition = new(0, -10); });
            var coins = s.CreateObject("Coins", top);
            // The anchor point serves as the pivot too: TopBar's right middle is (1270, 670), less
            // 5 gives (1265, 670), and the box extends 100 to the left of it.
            coins.AddComponent<RectBox>(b => b.Place(new(1, 0.5f), new(-5, 0), new(100, 40)));
            var fill = s.CreateObject("Fill", coins);
            fill.AddComponent<RectBox>(b => b.Stretch());
        });
        RectBox Box(string path) => f.Runtime.Find(path)!.GetComponent<RectBox>()!;

        Assert.Equal(new UiRect(10, 630, 1260, 80), Box("Canvas/TopBar").Rect);
        Assert.Equal(new UiRect(1165, 650, 100, 40), Box("Canvas/TopBar/Coins").Rect);
        Assert.Equal(new UiRect(1165, 650, 100, 40), Box("Canvas/TopBar/Coins/Fill").Rect);
        Assert.Equal(new Vector3(1265, 670, 0), f.Runtime.Find("Canvas/TopBar/Coins")!.Node.Position); // the node holds the pivot

        // A bigger parent moves the anchored child with it; a node moved by hand takes the box along.
        Box("Canvas/TopBar").SizeDelta = new(-20, 200);
        // TopBar hangs from its top at 710, so at 200 high its middle drops from 670 to 610, and
        // Coins drops by the same 60.
        Assert.Equal(new UiRect(1165, 590, 100, 40), Box("Canvas/TopBar/Coins").Rect);
        f.Runtime.Find("Canvas/TopBar/Coins")!.Node.Position = new Vector3(300, 300, 0);
        // The pivot is the right middle, so a node at (300, 300) means x from 200 to 300 and y
        // from 280 to 320. The box keeps this as an offset from its anchor, so shrinking TopBar
        // next lifts it by 60 again.
        Assert.Equal(new UiRect(200, 280, 100, 40), Box("Canvas/TopBar/Coins").Rect);
        Box("Canvas/TopBar").SizeDelta = new(-20, 80);
        Assert.Equal(new UiRect(200, 340, 100, 40), Box("Canvas/TopBar/Coins").Rect);

        f.Runtime.Find("Canvas/TopBar/Coins")!.Node.LocalScale = new Vector3(2, 2, 1);
        // Scaling works about the pivot at (300, 360): the 100x40 box doubles to 200x80, and the
        // stretched child takes the scale of its parent.
        Assert.Equal(new UiRect(100, 320, 200, 80), Box("Canvas/TopBar/Coins/Fill").Rect);
    }

    [Fact]
    public void ASpawnedCopySitsWhereItsTemplatesBoxSays()
    {
        var template = new SceneObject("Popup");
        template.AddComponent<RectBox>(b => b.Place(UiBuilder.Center, new(0, 100), new(200, 50)));
        var f = new UiFixture(s => UiFixture.Box(s, UiFixture.Canvas(s), "Panel", 100, 100, 400, 400));
        f.Host.RunFrame();

        // The template never belonged to a scene, so the copy's place must come from its box and
        // new parent. Panel's centre is (300, 300), 100 up is (300, 400), and half of 200x50 taken
        // off gives (200, 375).
        var copy = f.Runtime.Spawn(template, f.Runtime.Find("Canvas/Panel"));

        Assert.Equal(new UiRect(200, 375, 200, 50), copy.GetComponent<RectBox>()!.Rect);
    }

    [Fact]
    public void GridPlacesActiveChildrenRowByRowFromTheTopLeft()
    {
        var f = new UiFixture(s =>
        {
            var panel = UiFixture.Box(s, UiFixture.Canvas(s), "Slots", 100, 100, 250, 300);
            panel.AddComponent<UiGridLayout>(g => { g.CellSize = new(50, 50); g.Spacing = new(10, 10); g.Padding = new(5, 5); });
            for (var i = 0; i < 6; i++) s.CreateObject($"Slot{i}", panel).AddComponent<UiImage>();
        });
        // A hidden child takes up no cell, so Slot2 moves into the second place.
        f.Runtime.Find("Canvas/Slots/Slot1")!.Hide();

        UiRect Slot(int i) => f.Runtime.Find($"Canvas/Slots/Slot{i}")!.GetComponent<UiImage>()!.Rect;
        // The box's top is 400, so the first cell starts at 400 - 5 - 50 = 345. Cells repeat every
        // 60 pixels; four need 230, a fifth would need 290 and wraps to the next row.
        Assert.Equal(new UiRect(105, 345, 50, 50), Slot(0));
        Assert.Equal(new UiRect(165, 345, 50, 50), Slot(2));
        Assert.Equal(new UiRect(225, 345, 50, 50), Slot(3));
        Assert.Equal(new UiRect(285, 345, 50, 50), Slot(4));
        Assert.Equal(new UiRect(105, 285, 50, 50), Slot(5)); // four fit in a row of 250 pixels
    }

    [Fact]
    public void WalkVisitsLiveGraphicsInDrawOrderWithTintAndFade()
    {
        var f = new UiFixture(s =>
        {
            var hud = UiFixture.Canvas(s, "Hud", sortOrder: 2);
            var menu = UiFixture.Canvas(s, "Menu", sortOrder: 1);
            var panel = UiFixture.Image(s, menu, "Panel", 0, 0, 200, 100);
            panel.AddComponent<UiGroup>(g => g.Alpha = 0.5f);
            UiFixture.Box(s, panel, "Label", 10, 10, 50, 20).AddComponent<UiText>(t => t.Text = "Play");
            UiFixture.Image(s, panel, "Gone", 0, 0, 10, 10).Hide();
            UiFixture.Image(s, hud, "Health", 0, 700, 300, 20);
            // The nested canvas has the lowest sort order, yet the walk reports no canvas line for
            // it.
            s.CreateObject("Nested", hud).AddComponent<Canvas>(c => c.SortOrder = -5);
        });
        var draw = new DrawLog();

        f.Runtime.Ui.Walk(draw);

        // The lower sort order is walked first, so later canvases are painted over earlier ones.
        // The group's 0.5 fades Panel, while Health in the other canvas keeps full alpha.
        Assert.Equal(
            [
                "canvas Menu",
                "image Panel 0,0 200x100 a=0.5",
                "text Play 10,10 50x20",
                "canvas Hud",
                "image Health 0,700 300x20 a=1",
            ],
            draw.Lines);
    }
}
