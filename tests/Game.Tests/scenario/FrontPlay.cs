using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;
using FourFronts.Engine.UI;
using FourFronts.Game.Progression;
using FourFronts.Game.Scenes;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Input;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;
using FourFronts.Game.Content;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>The game's own build list opened at a level of a front (Frozen unless given), with a scripted player: aim, fire, walk.</summary>
sealed class FrontPlay
{
    public readonly GameTestRuntime Game;
    public readonly FrontData Front;

    public FrontPlay(int level = 1, bool rifle = true, int? seed = null, FrontData? front = null, bool touch = false, Action<SettingsStore>? settings = null)
    {
        Front = front ?? Fronts.Frozen;
        Game = new GameTestRuntime();
        EnemyLeft.diceSeed = seed;
        GameSetup.Install(Game.Runtime);
        if (touch) FourFronts.Game.Menus.Options.TouchControls.Write(Game.Settings, true);
        settings?.Invoke(Game.Settings);
        var prefs = Preferences.Instance;
        prefs.EnvIndex = Front.Index;
        prefs.SetCurrentLevelOf(Front.Index, level);
        prefs.SetUnlockedLevelOf(Front.Index, level);
        Game.Open(Front.SceneName);
        Game.Host.RunFrame();
        if (rifle) Weapons.Select(1);   // the assault rifle
    }

    public bool InLevel => Runtime.Scenes.ActiveName == Front.SceneName;

    public GameRuntime Runtime => Game.Runtime;
    public PlayerController Player => Game.Find<PlayerController>();
    public WeaponManager Weapons => Game.Find<WeaponManager>();
    public EnemyLeft Tally => EnemyLeft.instance!;

    public bool Shown(string name) => Runtime.Find(name) is { ActiveInHierarchy: true };
    public string Text(string path) => Runtime.Scenes.Active!.FindByPath(path)?.GetComponent<UiText>()?.Text ?? "";

    Vector3 Eye => Player.viewCamera!.Node.Position;

    /// <summary>The nearest living soldier whose chest the player can see.</summary>
    public SoldierBrain? TargetInView()
    {
        SoldierBrain? best = null;
        var bestDistance = float.MaxValue;
        foreach (var s in SoldierRoster.Of(Runtime).Live)
        {
            if (!s.IsLive || s.State == SoldierState.Dead) continue;
            var chest = Chest(s);
            var mask = Layers.DefaultRaycastMask & ~(1 << Layers.Player);
            if (!Runtime.Physics.Linecast(Eye, chest, out var hit, mask) || hit.SceneObject.GetComponentInParent<SoldierBrain>() != s) continue;
            var d = Vector3.Distance(Eye, chest);
            if (d < bestDistance) { best = s; bestDistance = d; }
        }
        return best;
    }

    static (float Yaw, float Pitch) YawPitch(Vector3 d) =>
        (MathF.Atan2(-d.X, -d.Z) * Angles.Rad2Deg, MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * Angles.Rad2Deg);

    static Vector3 Chest(SoldierBrain s) => s.Node.Position + new Vector3(0, 0.35f, 0);

    /// <summary>
    /// One frame of a player who turns to the nearest soldier in view and holds the trigger: on the weapon itself, or
    /// through the fire action of <paramref name="trigger"/> (the shot then leaves inside the next frame).
    /// </summary>
    public void AimAndFire(ScriptedActions? trigger = null)
    {
        var weapon = Weapons.ActiveWeapon;
        if (TargetInView() is not { } target)
        {
            trigger?.Hold(PlayerAction.Fire, false);
            weapon?.ReleaseTrigger();
            if (weapon is { bulletsLeft: < 10, IsReloading: false }) weapon.BeginReload();
            return;
        }
        // Aim with the camera's own forward, so that the recoil's kick is taken back as a player would.
        var (wantYaw, wantPitch) = YawPitch(Chest(target) - Eye);
        var (camYaw, camPitch) = YawPitch(Player.viewCamera!.Node.Forward);
        var yawError = Angles.DeltaDegrees(camYaw, wantYaw);
        var pitchError = wantPitch - camPitch;
        Player.SetLook(Player.Yaw + yawError, Player.Pitch + pitchError);
        var onTarget = MathF.Abs(yawError) < 1.5f && MathF.Abs(pitchError) < 1.5f;
        if (trigger != null) trigger.Hold(PlayerAction.Fire, onTarget);
        else if (onTarget) weapon?.Fire();
        else weapon?.ReleaseTrigger();
    }
}
