using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Game.Combat;
using FourFronts.Game.Content.Items;
using FourFronts.Game.Inventory;
using FourFronts.Game.Tests.Scenario;
using FourFronts.Kits.Inventory;

namespace FourFronts.Game.Tests.Inventory;

/// <summary>Frozen level 1 with helpers for the inventory: make items, find slots, press keys, put things in sight.</summary>
sealed class InventoryPlay
{
    public readonly FrontPlay Play;

    /// <summary>Frozen level 1, on the touch controls when <paramref name="touch"/>.</summary>
    public InventoryPlay(bool touch = false) => Play = new FrontPlay(level: 1, touch: touch);

    public GameRuntime Runtime => Play.Runtime;
    public PlayerInventory Inventory => Play.Game.Find<PlayerInventory>();
    public UIInventory Grid => Play.Game.Find<UIInventory>();
    public UIItem Pointer => Runtime.Find("SelectedItem")!.GetComponent<UIItem>()!;
    public UseObjects Use => Play.Game.Find<UseObjects>();

    public Item Make(int id, int rounds = 0) => ItemBuilder.Build(Runtime.Scenes.Active!, Items.ById(id)!, rounds: rounds);

    /// <summary>
    /// Gives -1 when no slot shows the item, for example while the pointer carries it.
    /// </summary>
    public int SlotOf(Item item) => Grid.UIItems.FindIndex(s => s.item == item);

    /// <summary>
    /// One frame sees the key down and the next sees it up, so two calls in a row count as two
    /// separate presses.
    /// </summary>
    public void Press(Key key)
    {
        Runtime.Input.Feed.KeyDown(key);
        Play.Game.Host.RunFrame();
        Runtime.Input.Feed.KeyUp(key);
        Play.Game.Host.RunFrame();
    }

    /// <summary>Clicks the middle of a shown button or image with the left button, as the mouse would.</summary>
    public void ClickOn(SceneObject o)
    {
        Runtime.Input.Feed.PointerPosition = o.GetComponent<Engine.UI.UiImage>()!.Rect.Center;
        Runtime.Input.Feed.ButtonDown(PointerButton.Left);
        Play.Game.Host.RunFrame();
        Runtime.Input.Feed.ButtonUp(PointerButton.Left);
        Play.Game.Host.RunFrame();
    }

    /// <summary>Puts the item straight ahead of the view with its near face <paramref name="distance"/> metres away.</summary>
    public void PlaceInSight(Item item, float distance) => PlaceInSight(item.Owner, Items.ById(item.id)!.Size, distance);

    public void PlaceInSight(SceneObject o, Vector3 size, float distance)
    {
        var eye = Use.Node;
        // Half the depth is added because distance is measured to the near face: at 1 m, a box 0.3
        // m deep has its centre at 1.15 m.
        var centre = eye.Position + eye.Forward * (distance + size.Z / 2);
        o.Node.Position = centre - new Vector3(0, size.Y / 2, 0);
        o.Node.Rotation = Quaternion.CreateFromAxisAngle(Axes.Up, Play.Player.Yaw * Angles.Deg2Rad);
        // Physics must learn of the move before a ray is cast, or it would still meet the collider
        // at its old place.
        Runtime.Physics.SyncTransforms();
    }

    /// <summary>A box tagged "Item" that carries no item.</summary>
    public SceneObject TaggedBox()
    {
        var o = Runtime.Scenes.Active!.CreateObject("TaggedBox");
        o.Tag = "Item";
        o.AddComponent<Engine.Physics.BoxCollider>(b => { b.Size = BoxSize; b.Center = new Vector3(0, BoxSize.Y / 2, 0); });
        return o;
    }

    public static readonly Vector3 BoxSize = new(0.4f, 0.3f, 0.3f);

    public bool CursorShown => Runtime.Find("UseCursor") is { ActiveInHierarchy: true };
    public string CursorText => Play.Text("GameplayCanvas/pnGamePlay/UseCursor/UseText");
}
