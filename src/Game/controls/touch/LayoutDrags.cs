/*
 * Binds the shared ControlDrag behaviour to single touch controls through small sealed subclasses
 * that hold no logic of their own. Each subclass answers two questions for its base: Which gives
 * the TouchLayout entry, and ControlObject gives the scene object held in the public field. The
 * two must describe the same control, since nothing here checks that they match.
 */
using FourFronts.Engine;

namespace FourFronts.Game.Controls;

// One editor per movable control: each names its control field after the control and uses its keys.

public sealed class Fire_Drag : ControlDrag
{
    public SceneObject? Fire;
    public override LayoutControl Which => TouchLayout.Fire;
    /// <summary>
    /// The field has to be assigned before this is read: the ! only quiets the compiler, so an
    /// unset field comes through as null.
    /// </summary>
    protected override SceneObject ControlObject => Fire!;
}

public sealed class Zoom_Drag : ControlDrag
{
    public SceneObject? Zoom;
    public override LayoutControl Which => TouchLayout.Zoom;
    protected override SceneObject ControlObject => Zoom!;
}

public sealed class GunChange_Drag : ControlDrag
{
    public SceneObject? GunChange;
    public override LayoutControl Which => TouchLayout.GunChange;
    protected override SceneObject ControlObject => GunChange!;
}

public sealed class GunPickup_Drag : ControlDrag
{
    public SceneObject? GunPickup;
    public override LayoutControl Which => TouchLayout.GunPickup;
    protected override SceneObject ControlObject => GunPickup!;
}

public sealed class GunDrop_Drag : ControlDrag
{
    public SceneObject? GunDrop;
    public override LayoutControl Which => TouchLayout.GunDrop;
    protected override SceneObject ControlObject => GunDrop!;
}

public sealed class Jump_Drag : ControlDrag
{
    public SceneObject? Jump;
    public override LayoutControl Which => TouchLayout.Jump;
    /// <summary>
    /// Read from the field on each call, not cached, so assigning another object to Jump shows at
    /// the next read.
    /// </summary>
    protected override SceneObject ControlObject => Jump!;
}

public sealed class Movement_Drag : ControlDrag
{
    public SceneObject? Movement;
    public override LayoutControl Which => TouchLayout.Movement;
    protected override SceneObject ControlObject => Movement!;
}

public sealed class Reload_Drag : ControlDrag
{
    public SceneObject? Reload;
    public override LayoutControl Which => TouchLayout.Reload;
    protected override SceneObject ControlObject => Reload!;
}

public sealed class Run_Drag : ControlDrag
{
    public SceneObject? Run;
    public override LayoutControl Which => TouchLayout.Run;
    protected override SceneObject ControlObject => Run!;
}

public sealed class Crouch_Drag : ControlDrag
{
    public SceneObject? Crouch;
    public override LayoutControl Which => TouchLayout.Crouch;
    protected override SceneObject ControlObject => Crouch!;
}

public sealed class Gernade_Drag : ControlDrag
{
    public SceneObject? Gernade;
    /// <summary>
    /// The spelling follows the TouchLayout member, so renaming that member means changing this
    /// line too.
    /// </summary>
    public override LayoutControl Which => TouchLayout.Gernade;
    protected override SceneObject ControlObject => Gernade!;
}
