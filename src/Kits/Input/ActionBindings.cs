using FourFronts.Engine.Input;

namespace FourFronts.Kits.Input;

/// <summary>
/// The keyboard and mouse table: which keys, buttons and wheel turns ask for each action. It starts with the
/// game's default keys; the scene's input configuration and a settings menu change it. Not for per-frame changes.
/// </summary>
public sealed class ActionBindings
{
    public static readonly int ActionCount = Enum.GetValues<PlayerAction>().Length;

    readonly List<InputBinding>[] table = new List<InputBinding>[ActionCount];

    public ActionBindings()
    {
        for (var i = 0; i < table.Length; i++) table[i] = new List<InputBinding>(2);
        ResetToDefaults();
    }

    /// <summary>Raised after any change, for a settings screen that shows the table.</summary>
    public event Action? Changed;

    public IReadOnlyList<InputBinding> Of(PlayerAction action) => table[(int)action];

    /// <summary>Replaces the action's bindings; none (or only <see cref="Key.None"/>) leaves it unbound.</summary>
    public void Set(PlayerAction action, params InputBinding[] bindings)
    {
        var list = table[(int)action];
        list.Clear();
        foreach (var b in bindings)
            if ((b.Key != Key.None || b.Wheel != 0) && !list.Contains(b)) list.Add(b);
        Changed?.Invoke();
    }

    /// <summary>Adds one more way to ask for the action.</summary>
    public void Add(PlayerAction action, InputBinding binding)
    {
        var list = table[(int)action];
        if ((binding.Key == Key.None && binding.Wheel == 0) || list.Contains(binding)) return;
        list.Add(binding);
        Changed?.Invoke();
    }

    /// <summary>The game's own keys: WASD or the arrows, Shift run, Space jump, Ctrl (hold) or C crouch, Q/E lean,
    /// left button fire, right button aim, R reload, B fire mode, T inspect, 1 to 9 and the wheel for weapons, Esc pause, Tab the mission's orders.</summary>
    public void ResetToDefaults()
    {
        foreach (var list in table) list.Clear();
        void Bind(PlayerAction a, params InputBinding[] b) => table[(int)a].AddRange(b);
        Bind(PlayerAction.MoveForward, Key.W, Key.Up);
        Bind(PlayerAction.MoveBack, Key.S, Key.Down);
        Bind(PlayerAction.MoveLeft, Key.A, Key.Left);
        Bind(PlayerAction.MoveRight, Key.D, Key.Right);
        Bind(PlayerAction.Fire, Key.MouseLeft);
        Bind(PlayerAction.Aim, Key.MouseRight);
        Bind(PlayerAction.Reload, Key.R);
        Bind(PlayerAction.Jump, Key.Space);
        Bind(PlayerAction.Crouch, Key.LeftControl);
        Bind(PlayerAction.CrouchToggle, Key.C);
        Bind(PlayerAction.Run, Key.LeftShift);
        Bind(PlayerAction.LeanLeft, Key.Q);
        Bind(PlayerAction.LeanRight, Key.E);
        Bind(PlayerAction.Use, Key.F);
        Bind(PlayerAction.DropWeapon, Key.X);
        Bind(PlayerAction.NextWeapon, InputBinding.WheelDown);
        Bind(PlayerAction.PreviousWeapon, InputBinding.WheelUp);
        for (var i = 0; i < 9; i++) Bind(PlayerAction.Weapon1 + i, Key.Digit1 + i);
        Bind(PlayerAction.ThrowGrenade, Key.G);
        Bind(PlayerAction.FireMode, Key.B);
        Bind(PlayerAction.Inventory, Key.I);
        Bind(PlayerAction.Pause, Key.Escape);
        Bind(PlayerAction.HealthPack, Key.H);
        Bind(PlayerAction.Briefing, Key.Tab);
        Bind(PlayerAction.Inspect, Key.T);
        Changed?.Invoke();
    }
}
