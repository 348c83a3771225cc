using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.UI;
using FourFronts.Game;
using FourFronts.Game.Combat;
using FourFronts.Game.Content;
using FourFronts.Game.Content.Items;
using FourFronts.Game.Controls;
using FourFronts.Game.Hud;
using FourFronts.Game.Inventory;
using FourFronts.Game.Progression;
using FourFronts.Kits.Inventory;

namespace FourFronts.Bench;

/// <summary>
/// The inventory's share of a frame on Frozen level 1 with 50 items lying about, a box of rounds in sight and 8
/// items carried: the use ray, the use cursor and its key hint, the open/close switch, the slot counts and the
/// reserve read from the carried boxes. Three cases: the screen closed, open with the tooltip showing, and touch
/// with the USE button rebound every frame. Time and bytes a frame; nothing changes between frames.
/// </summary>
public sealed class InventoryFrameBenchmark : Benchmark
{
    public override string Name => "inventory_frame";

    const int Lying = 50, Carried = 8, Frames = 60;

    public override void Run(BenchReport report)
    {
        Measure(report, "inventory_frame_closed", touch: false, open: false);
        Measure(report, "inventory_frame_open_tooltip", touch: false, open: true);
        Measure(report, "inventory_frame_touch", touch: true, open: false);
    }

    static void Measure(BenchReport report, string name, bool touch, bool open)
    {
        var runtime = new GameRuntime();
        InputManager.useMobileInput = touch;
        try
        {
            var host = Load(runtime);
            if (open)
            {
                InventoryManager.showInventory = true;
                host.RunFrame();
                // The pointer rests on the first slot, so the tooltip names its item.
                runtime.Input.Feed.PointerPosition = runtime.FindComponent<UIInventory>()!.UIItems[0].Owner.GetComponent<RectBox>()!.Rect.Center;
                host.RunFrame();
                host.RunFrame();
                if (runtime.FindComponent<Tooltip>() == null) report.Note($"{name}: the tooltip is not showing; the figure is not the one wanted");
            }
            var (updates, afterUpdates) = InventoryHooks(runtime);
            void Run()
            {
                for (var f = 0; f < Frames; f++)
                {
                    foreach (var c in updates) c.OnUpdate();
                    foreach (var c in afterUpdates) c.OnAfterUpdate();
                }
            }
            var use = runtime.FindComponent<UseObjects>()!;
            Run();
            if (use.useCursor is not { ActiveInHierarchy: true }) report.Note($"{name}: the use cursor is not showing; the figure is not the one wanted");
            report.Figure(name, BenchReport.MedianMs(Run) / Frames, "ms");
            report.Figure(name + "_alloc", BenchReport.AllocatedBytes(Run) / (double)Frames, "bytes");
            if (runtime.HookFailures.Count > 0) report.Note($"{name}: {runtime.HookFailures.Count} hook failures, first: {runtime.HookFailures[0].Message}");
        }
        finally
        {
            InventoryManager.showInventory = false;
            InputManager.useMobileInput = false;
            runtime.Dispose();
        }
    }

    static HeadlessHost Load(GameRuntime runtime)
    {
        GameSetup.Install(runtime);
        var front = Fronts.Frozen;
        Preferences.Instance.EnvIndex = front.Index;
        Preferences.Instance.SetCurrentLevelOf(front.Index, 1);
        runtime.Scenes.LoadNow(front.SceneName);
        var host = new HeadlessHost(runtime);
        host.RunFrame();
        var scene = runtime.Scenes.Active!;
        var eye = runtime.FindComponent<UseObjects>()!.Node;
        var ids = new[] { ItemIds.RifleRounds, ItemIds.NineMillimetre, ItemIds.Medkit, ItemIds.Grenade, ItemIds.KeyCard };
        for (var i = 0; i < Lying; i++)
        {
            var item = ItemBuilder.Build(scene, Items.ById(ids[i % ids.Length])!);
            var a = i * 2.4f;
            item.Node.Position = eye.Position + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * (4f + i % 10 * 1.5f) - new Vector3(0, 1.9f, 0);
        }
        var inSight = ItemBuilder.Build(scene, Items.ById(ItemIds.ShotgunShells)!);
        inSight.Node.Position = eye.Position + eye.Forward * 1.1f - new Vector3(0, 0.15f, 0);
        inSight.Node.Rotation = eye.Rotation;
        var inventory = runtime.FindComponent<PlayerInventory>()!;
        for (var i = 0; inventory.Items.Count < Carried; i++)
            inventory.GiveItem(ItemBuilder.Build(scene, Items.ById(ids[i % ids.Length])!, rounds: 20));
        runtime.Physics.SyncTransforms();
        host.RunFrame();
        return host;
    }

    // What runs for the inventory each frame: the look ray and its cursor, the switch, the slots, and the HUD's reserve.
    static (Component[] Updates, Component[] AfterUpdates) InventoryHooks(GameRuntime runtime)
    {
        var updates = new List<Component> { runtime.FindComponent<UseObjects>()!, runtime.FindComponent<UseHint>()!, runtime.FindComponent<InventoryManager>(includeInactive: true)! };
        updates.AddRange(runtime.FindComponents<UIItem>(includeInactive: true));
        return (updates.ToArray(), [runtime.FindComponent<HudReadout>()!]);
    }
}
