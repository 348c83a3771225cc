/*
 * Builds a synthetic menu through Build, runs it in a headless host and reports three figures. Run
 * sets up the load once: the scene, long tweens on the images and a left button held down. The
 * local function Frames then advances sixty frames and walks the interface after each one. Both
 * measurements call that same function, so they continue from the state the previous call left,
 * and CountingVisitor adds up graphics and walks over all of those calls.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Input;
using FourFronts.Engine.Tweening;
using FourFronts.Engine.UI;

namespace FourFronts.Bench;

/// <summary>
/// Frames of a menu-sized interface (240 graphics, 60 buttons, 30 running tweens) with the pointer moving and a
/// drag held, plus the window's draw walk: time per frame and bytes allocated per frame in steady state.
/// </summary>
public sealed class UiFrameBenchmark : Benchmark
{
    public override string Name => "ui-frame";

    public override void Run(BenchReport report)
    {
        var runtime = new GameRuntime();
        runtime.Scenes.Catalog.Add("Menu", Build);
        runtime.Scenes.LoadNow("Menu");
        var host = new HeadlessHost(runtime);
        // The huge duration keeps the fills running through the whole measurement; tweens that
        // ended midway would make later frames cheaper than earlier ones.
        foreach (var image in runtime.FindComponents<UiImage>())
            runtime.Tweens.Fill(image, 0f, 1e6f);
        var visitor = new CountingVisitor();
        var feed = runtime.Input.Feed;
        var frame = 0;
        feed.PointerPosition = new Vector2(10, 10);
        // Pressed once and not released in Run, so the pointer moves in Frames happen with the
        // button held.
        feed.ButtonDown(PointerButton.Left);

        void Frames()
        {
            for (var i = 0; i < 60; i++)
            {
                frame++;
                // The two coordinates wrap at different rates, so the path covers the canvas:
                // frame 103 gives x 103 and y 721 % 720 = 1.
                feed.PointerPosition = new Vector2(frame % 1280, (frame * 7) % 720);
                host.RunFrame();
                runtime.Ui.Walk(visitor);
            }
        }

        report.Figure("ui_frame_menu", BenchReport.MedianMs(Frames) / 60, "ms");
        report.Figure("ui_alloc_per_frame", BenchReport.AllocatedBytes(Frames) / 60.0, "bytes");
        // The quotient is an average per walk; the lower bound of 1 avoids dividing by zero if no
        // walk took place.
        report.Figure("ui_graphics_per_walk", visitor.Count / (double)Math.Max(1, visitor.Walks), "graphics");
    }

    static void Build(Scene s)
    {
        var canvas = s.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (var p = 0; p < 6; p++)
        {
            var panel = s.CreateObject($"Panel{p}", canvas);
            panel.AddComponent<RectBox>(b => b.Place(Vector2.Zero, new Vector2(p * 200, 0), new Vector2(200, 720)));
            panel.AddComponent<UiImage>();
            // Panels 0, 2 and 4 get a grid layout, so the load mixes laid-out rows with rows that
            // only have their own placement.
            if (p % 2 == 0) panel.AddComponent<UiGridLayout>(g => g.CellSize = new Vector2(60));
            for (var i = 0; i < 10; i++)
            {
                var row = s.CreateObject($"Row{i}", panel);
                // Rows are 60 high at steps of 70, so the last spans 630 to 690 and stays within
                // the panel's 720.
                row.AddComponent<RectBox>(b => b.Place(Vector2.Zero, new Vector2(0, i * 70), new Vector2(200, 60)));
                row.AddComponent<UiImage>(img => img.FillMethod = FillMethod.Horizontal);
                var button = row.AddComponent<UiButton>();
                button.OnClick.Add(row, "SetActive", true);
                var label = s.CreateObject("Label", row);
                label.AddComponent<RectBox>(b => b.Stretch());
                label.AddComponent<UiText>(t => t.Text = "Level");
                var icon = s.CreateObject("Icon", row);
                icon.AddComponent<RectBox>();
                icon.AddComponent<UiImage>();
            }
        }
    }

    sealed class CountingVisitor : IUiVisitor
    {
        public long Count, Walks;
        public void BeginCanvas(Canvas canvas) => Walks++;
        public void DrawImage(UiImage image, UiRect rect, Colour color) => Count++;
        public void DrawText(UiText text, UiRect rect, Colour color) => Count++;
    }
}
