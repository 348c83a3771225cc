using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Scenes;

namespace FourFronts.Bench;

/// <summary>
/// Frames of a mission's touch controls alone, every one of the eleven movable controls customised (so each
/// applier reads its place every frame), a thumb on the stick and a finger dragging the view: time and bytes
/// allocated per frame, the empty frame's cost included.
/// </summary>
public sealed class TouchRigBenchmark : Benchmark
{
    public override string Name => "touch_rig_frame";

    public override void Run(BenchReport report)
    {
        var runtime = new GameRuntime();
        foreach (var c in TouchLayout.All)
        {
            runtime.Settings.SetString(c.FlagKey, TouchLayout.Moved);
            runtime.Settings.SetFloat(c.XKey, 100 + c.Number * 90);
            runtime.Settings.SetFloat(c.YKey, 300);
        }
        InputManager.useMobileInput = true;
        runtime.Scenes.Catalog.Add("Touch", s =>
        {
            var canvas = s.CreateCanvas("Canvas", 10);
            TouchRigBuilder.Build(UiParts.Layer(canvas, "pnGamePlay"));
        });
        runtime.Scenes.LoadNow("Touch");
        var host = new HeadlessHost(runtime);
        host.RunFrame();
        var feed = runtime.Input.Feed;
        var stick = runtime.FindComponent<TouchStick>()!.Owner.GetComponent<RectBox>()!.Rect.Center;
        feed.TouchDown(1, stick);
        feed.TouchDown(2, new Vector2(640, 470));
        var frame = 0;

        void Frames()
        {
            for (var i = 0; i < 60; i++)
            {
                frame++;
                feed.TouchMove(1, stick + new Vector2(MathF.Sin(frame * 0.1f), MathF.Cos(frame * 0.1f)) * 60);
                feed.TouchMove(2, new Vector2(640 + frame % 200, 470));
                host.RunFrame();
            }
        }

        report.Figure("touch_rig_frame", BenchReport.MedianMs(Frames) / 60, "ms");
        report.Figure("touch_rig_alloc_per_frame", BenchReport.AllocatedBytes(Frames) / 60.0, "bytes");
        InputManager.useMobileInput = false;
    }
}
