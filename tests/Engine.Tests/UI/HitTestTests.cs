/*
 * Checks which object a canvas point hits when several overlap. Each test builds a scene and
 * queries HitTest directly, without running a frame, so changes to visibility or sort order must
 * count at the next query. Within a canvas the later sibling wins and children beat their parent;
 * between canvases the higher sort order wins.
 */
using System.Numerics;
using FourFronts.Engine.UI;

namespace FourFronts.Engine.Tests.UI;

[Collection(UiFixture.Statics)]
public class HitTestTests
{
    [Fact]
    public void TopmostLiveRaycastTargetWins()
    {
        var f = new UiFixture(s =>
        {
            var canvas = UiFixture.Canvas(s);
            // Panel starts at the canvas origin, so its children's offsets can be read as canvas
            // coordinates.
            var panel = UiFixture.Image(s, canvas, "Panel", 0, 0, 600, 600);
            UiFixture.Image(s, panel, "Under", 100, 100, 200, 200);
            UiFixture.Image(s, panel, "Over", 150, 150, 200, 200);
            UiFixture.Image(s, panel, "Label", 160, 160, 20, 20, raycast: false);
            UiFixture.Image(s, panel, "Hidden", 100, 100, 300, 300).Hide();
            UiFixture.Image(s, panel, "Off", 100, 100, 300, 300).GetComponent<UiImage>()!.Enabled = false;
            var group = UiFixture.Image(s, panel, "Ghost", 100, 100, 300, 300);
            group.AddComponent<UiGroup>(g => g.BlocksRaycasts = false);
        });
        var ui = f.Runtime.Ui;

        Assert.Equal("Over", ui.HitTest(new Vector2(165, 165))?.Name);  // later sibling over earlier, non-raycast label ignored
        // Over starts at 150, so here only Under and the ignored objects lie above Panel.
        Assert.Equal("Under", ui.HitTest(new Vector2(120, 120))?.Name); // hidden, disabled and non-blocking objects ignored
        Assert.Equal("Panel", ui.HitTest(new Vector2(500, 500))?.Name); // a parent under its children
        Assert.Null(ui.HitTest(new Vector2(700, 100)));
    }

    [Fact]
    public void HigherSortOrderCanvasIsHitFirstWhateverItsTreeOrder()
    {
        var f = new UiFixture(s =>
        {
            // Front is created first, so going by tree order alone would put Back on top of it.
            UiFixture.Image(s, UiFixture.Canvas(s, "Front", sortOrder: 5), "FrontImage", 0, 0, 100, 100);
            UiFixture.Image(s, UiFixture.Canvas(s, "Back", sortOrder: 1), "BackImage", 0, 0, 100, 100);
        });

        Assert.Equal("FrontImage", f.Runtime.Ui.HitTest(new Vector2(50, 50))?.Name);
        // Zero is below Back's 1, which swaps the two without touching the tree.
        f.Runtime.Find("Front")!.GetComponent<Canvas>()!.SortOrder = 0;
        Assert.Equal("BackImage", f.Runtime.Ui.HitTest(new Vector2(50, 50))?.Name);
        f.Runtime.Find("Back")!.Hide();
        Assert.Equal("FrontImage", f.Runtime.Ui.HitTest(new Vector2(50, 50))?.Name);
        f.Runtime.Find("Front")!.GetComponent<Canvas>()!.Enabled = false; // a disabled canvas is neither hit nor drawn
        Assert.Null(f.Runtime.Ui.HitTest(new Vector2(50, 50)));
        Assert.Empty(f.Runtime.Ui.Canvases);
    }
}
