using System.Globalization;
using System.Numerics;
using FourFronts.Desktop.Tests.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.UI;
using FourFronts.Game;
using FourFronts.Game.Inventory;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Tests;

/// <summary>
/// The inventory in the window on Frozen level 1: the player takes the three supplies on the crate by the start,
/// opens the inventory and rests the pointer on the first slot.
/// </summary>
public class InventoryScreenshotTests
{
    const int W = 1280, H = 720;

    /// <summary>
    /// Once the level runs smoothly: back up level with the crate, turn left and walk into its side, then look at
    /// each supply in turn and take it (the medkit is in sight for the cursor's picture), open the inventory and
    /// point at the first slot. Times are seconds after <see cref="Settled"/>.
    /// </summary>
    static string Script(Vector2 firstSlot, string cursorShot, string behindShot, string openShot) => string.Join('\n', new (float At, string Command)[]
    {
        (0, "key down S"), (0.4f, "key up S"), (0.5f, "look -45 0"), (0.7f, "key down W"), (1.7f, "key up W"),
        (1.9f, "look 14 -12"), (2.2f, "key press F"),
        (2.5f, "look -21 -2.5"), (2.75f, $"screenshot {cursorShot}"), (3.0f, "key press F"),
        (3.3f, "look 30 2.5"), (3.6f, "key press F"),
        (4.1f, $"screenshot {behindShot}"), (4.4f, "key press I"),
        (4.7f, F($"pointer {firstSlot.X} {firstSlot.Y}")), (5.3f, $"screenshot {openShot}"), (5.6f, "quit"),
    }.Select(l => F($"at {Settled + l.At} {l.Command}"))) + "\n";

    // The first frames of a level in the window are slow (models, pictures and shaders made): a key pressed and
    // released within one of them would be missed.
    const float Settled = 2f;

    static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where the screen's parts lie, in picture pixels (top-left origin), read from the same scene built headless.</summary>
    sealed record Layout(Rectangle[] Cells, Rectangle PanelMargin, Rectangle Tooltip, Rectangle Cursor, Vector2 FirstSlot);

    static Layout Measure()
    {
        var runtime = new GameRuntime();
        GameSetup.Install(runtime);
        var host = new HeadlessHost(runtime);
        runtime.Scenes.LoadNow("FrozenGamePlay");
        try
        {
            InventoryManager.showInventory = true;
            host.RunFrame();
            host.RunFrame();
            Rectangle Pic(SceneObject o, float inset = 0)
            {
                var r = o.GetComponent<RectBox>()!.Rect;
                return new Rectangle(r.X + inset, H - (r.Y + r.Height) + inset, r.Width - 2 * inset, r.Height - 2 * inset);
            }
            var slots = runtime.FindComponent<UIInventory>()!.UIItems;
            var cells = slots.Select(s => Pic(s.Owner.Parent!)).ToArray();
            var panel = Pic(slots[0].Owner.Parent!.Parent!.Parent!);   // cell, grid, panel
            // The panel's own colour shows in the margin left of the grid.
            var margin = new Rectangle(panel.X + 4, cells[0].Y, cells[0].X - panel.X - 8, cells[^1].Y + cells[^1].Height - cells[0].Y);
            var first = slots[0].Owner.Parent!.GetComponent<RectBox>()!.Rect.Center;
            return new Layout(cells, margin, Pic(runtime.FindComponent<Tooltip>(includeInactive: true)!.Owner),
                Pic(runtime.FindComponent<Game.Combat.UseObjects>()!.useCursor!), first);
        }
        finally
        {
            InventoryManager.showInventory = false;
            runtime.Dispose();
        }
    }

    [WindowFact]
    public void The_open_inventory_shows_the_items_taken_over_a_dimmed_blurred_game_and_the_use_cursor_is_readable()
    {
        var layout = Measure();
        var dir = Directory.CreateTempSubdirectory("fourfronts-inventory-").FullName;
        string At(string name) => Path.Combine(dir, name + ".png");
        File.WriteAllText(Path.Combine(dir, "input.txt"), Script(layout.FirstSlot, At("use-cursor"), At("behind"), At("inventory-open")));
        DesktopProcess.WithoutAdverts(dir);
        var run = DesktopProcess.Run(WindowEnvironment.Display, "--scene", "FrozenGamePlay", "--data-dir", dir, "--width", $"{W}", "--height", $"{H}",
            "--input-script", Path.Combine(dir, "input.txt"), "--quit-after", $"{Settled + 8}");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(dir, "game.log")));
        Keep(dir);

        Look(At("use-cursor"), image =>
        {
            // White letters on a dark backing, whatever lies behind it.
            var c = layout.Cursor;
            Assert.True(Count(image, c, p => Luma(p) > 210) > 150, "no cursor text");
            Assert.True(Median(image, c) < 100, $"the cursor's backing is not dark (median {Median(image, c)})");
        });

        var behind = LoadImage(At("behind"));
        try
        {
            Look(At("inventory-open"), open =>
            {
                // The game left of the panel, clear of the HUD's corners.
                var game = new Rectangle(20, 200, layout.PanelMargin.X - 130, 340);
                var brightness = Mean(open, game) / Math.Max(1, Mean(behind, game));
                var detail = Detail(open, game) / Math.Max(0.01, Detail(behind, game));
                Assert.True(brightness < 0.8, $"the game behind is not dimmed (brightness ratio {brightness:0.00})");
                Assert.True(detail < 0.7, $"the game behind is not blurred (detail ratio {detail:0.00})");

                var panel = Mean(open, layout.PanelMargin);
                for (var i = 0; i < layout.Cells.Length; i++)
                {
                    // The cell's edge band, outside the item's picture.
                    var cell = layout.Cells[i];
                    var edge = new Rectangle(cell.X + 2, cell.Y + 2, 5, cell.Height - 4);
                    Assert.True(Mean(open, edge) < panel - 15, $"cell {i} ({Mean(open, edge):0}) is not darker than the panel ({panel:0})");
                }
                // The first slot holds the 9 mm box the pistol came with: its picture and its round count.
                var first = layout.Cells[0];
                Assert.True(Count(open, first, p => p.R > 150 && p.G > 110 && p.B < 110) > 60, "no ammunition picture in the first slot");
                var count = new Rectangle(first.X + first.Width / 2, first.Y + first.Height - 24, first.Width / 2 - 2, 22);
                Assert.True(Count(open, count, p => Luma(p) > 200) > 25, "no round count in the first slot");
                // The tooltip beside the panel, with its lines of text.
                Assert.True(Count(open, layout.Tooltip, p => Luma(p) > 200) > 150, "no tooltip text");
            });
        }
        finally { UnloadImage(behind); }
        Directory.Delete(dir, recursive: true);
    }

    // The pictures are kept with the test results for a look; docs/inventory/shoot.sh copies them into the docs.
    static void Keep(string dir)
    {
        var kept = Path.Combine(AppContext.BaseDirectory, "inventory-shots");
        Directory.CreateDirectory(kept);
        foreach (var name in new[] { "use-cursor", "inventory-open" })
            File.Copy(Path.Combine(dir, name + ".png"), Path.Combine(kept, name + ".png"), overwrite: true);
    }

    static void Look(string shot, Action<Image> check)
    {
        Assert.True(File.Exists(shot), $"no picture {Path.GetFileName(shot)}");
        var image = LoadImage(shot);
        try { check(image); }
        finally { UnloadImage(image); }
    }

    static int Luma(Color c) => (c.R * 3 + c.G * 6 + c.B) / 10;

    static IEnumerable<Color> Pixels(Image image, Rectangle r)
    {
        for (var y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
            for (var x = (int)r.X; x < (int)(r.X + r.Width); x++)
                yield return GetImageColor(image, x, y);
    }

    static int Count(Image image, Rectangle r, Func<Color, bool> match) => Pixels(image, r).Count(match);
    static double Mean(Image image, Rectangle r) => Pixels(image, r).Average(Luma);

    static int Median(Image image, Rectangle r)
    {
        var all = Pixels(image, r).Select(Luma).Order().ToArray();
        return all[all.Length / 2];
    }

    // Mean luma step between neighbouring pixels: sharp scenery has much, a blurred one little.
    static double Detail(Image image, Rectangle r)
    {
        double sum = 0;
        var n = 0;
        for (var y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
            for (var x = (int)r.X; x < (int)(r.X + r.Width) - 1; x++)
            {
                sum += Math.Abs(Luma(GetImageColor(image, x, y)) - Luma(GetImageColor(image, x + 1, y)));
                n++;
            }
        return sum / n;
    }
}
