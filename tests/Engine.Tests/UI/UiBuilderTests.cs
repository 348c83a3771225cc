/*
 * Checks what CreateButton builds from a skin: a face image on the button itself, plus child
 * objects named "edge" and "label". Three buttons are made, one with the skin's defaults, one with
 * its own colours and font size, and one without text. The skin is shared by all of them, so its
 * values must be copied and not handed out by reference.
 */
using System.Numerics;
using FourFronts.Engine.UI;

namespace FourFronts.Engine.Tests.UI;

[Collection(UiFixture.Statics)]
public class UiBuilderTests
{
    static readonly UiSkin Skin = new()
    {
        ButtonSprite = null,
        Button = new ButtonColors(new Colour(0.2f, 0.3f, 0.4f), new Colour(0.1f, 0.1f, 0.2f), new Colour(0.9f, 0.9f, 0.9f)),
        ButtonEdge = 5,
        ButtonLabelInset = new Vector2(12, 4),
        ButtonLabelOffset = new Vector2(0, 2),
        ButtonTextSize = 22,
        ButtonStates = new ButtonLook { Normal = new Colour(0.8f, 0.8f, 0.8f) },
    };

    [Fact]
    public void ASkinnedButtonHasItsFaceEdgeStripAndInsetLabelAndALookOfItsOwn()
    {
        var danger = new ButtonColors(new Colour(0.7f, 0.2f, 0.2f), new Colour(0.4f, 0.1f, 0.1f), Colour.White);
        var f = new UiFixture(s =>
        {
            var canvas = s.CreateCanvas("Canvas");
            // The centre pivot sits at (100, 100), so the 200x60 box starts at (0, 70).
            s.CreateButton("Play", canvas, "PLAY", UiBuilder.BottomLeft, new Vector2(100, 100), new Vector2(200, 60), Skin, pivot: UiBuilder.Center);
            s.CreateButton("Quit", canvas, "QUIT", UiBuilder.Center, Vector2.Zero, new Vector2(100, 40), Skin, danger, fontSize: 30);
            // An empty caption must produce no label object at all.
            s.CreateButton("Icon", canvas, "", UiBuilder.TopRight, Vector2.Zero, new Vector2(40, 40), Skin);
        });
        UiButton Button(string name) => f.Runtime.Find("Canvas/" + name)!.GetComponent<UiButton>()!;
        RectBox Box(string path) => f.Runtime.Find("Canvas/" + path)!.GetComponent<RectBox>()!;

        var play = Button("Play");
        var face = (UiImage)play.TargetGraphic!;
        Assert.Equal((Skin.Button.Face, (Sprite?)null), (face.Color, face.Sprite));
        Assert.Equal(new UiRect(0, 70, 200, 60), Box("Play").Rect); // the pivot given, not the anchor
        Assert.Equal(new UiRect(0, 70, 200, 5), Box("Play/edge").Rect);
        // The strip lies over the face, so it must let the pointer through to the button.
        Assert.False(f.Runtime.Find("Canvas/Play/edge")!.GetComponent<UiImage>()!.RaycastTarget);
        // The inset is the total for both sides: 200 - 12 = 188 wide and 60 - 4 = 56 high.
        // Centred, that starts at (6, 72), and the label offset lifts it by 2 to 74.
        Assert.Equal(new UiRect(6, 74, 188, 56), Box("Play/label").Rect);
        var label = f.Runtime.Find("Canvas/Play/label")!.GetComponent<UiText>()!;
        Assert.Equal(("PLAY", 22, true, Skin.Button.Label), (label.Text, label.FontSize, label.Bold, label.Color));

        var quit = f.Runtime.Find("Canvas/Quit/label")!.GetComponent<UiText>()!;
        Assert.Equal((30, danger.Label), (quit.FontSize, quit.Color));
        Assert.Equal(danger.Edge, f.Runtime.Find("Canvas/Quit/edge")!.GetComponent<UiImage>()!.Color);
        Assert.Null(f.Runtime.Find("Canvas/Icon/label"));

        Assert.Equal(Skin.ButtonStates.Normal, play.Look.Normal);
        // If the buttons shared one look object, this change would also turn Quit and the skin
        // black.
        play.Look.Normal = Colour.Black;
        Assert.Equal(new Colour(0.8f, 0.8f, 0.8f), Button("Quit").Look.Normal);
        Assert.Equal(new Colour(0.8f, 0.8f, 0.8f), Skin.ButtonStates.Normal);
    }
}
