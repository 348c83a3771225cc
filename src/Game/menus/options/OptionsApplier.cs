using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Controls;
using FourFronts.Kits.Player;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Menus;

/// <summary>
/// Puts the menu's choices into effect at the start of every frame, straight from the settings store, so that a
/// change shows in the same frame wherever it was made and a new scene starts with them: the volumes and the mute
/// on focus loss reach the mixer, the quality and brightness the window, the field of view, the head bob and the
/// camera kick the player. Reading a score of keys a frame costs nothing worth caching.
/// </summary>
public sealed class OptionsApplier : IRuntimeSystem
{
    readonly GameRuntime runtime;
    PlayerController? player;
    IViewKick? recoil;
    float playerBob;

    public OptionsApplier(GameRuntime runtime)
    {
        this.runtime = runtime;
        runtime.Scenes.SceneActivated += _ => FindPlayer();
    }

    /// <summary>After input (the focus is known) and the interface's clicks, before any component's update.</summary>
    public int Order => -800;

    /// <summary>The stick response exponents of the pad's LINEAR, SOFT and STRONG.</summary>
    static readonly float[] PadCurves = [1f, 1.6f, 2.4f];

    /// <summary>Head bob and camera kick left by the reduced-shake switch.</summary>
    public const float ReducedShakeShare = 0.3f;

    void IRuntimeSystem.FrameBegin() => Apply();

    public void Apply()
    {
        var store = runtime.Settings;
        var audio = runtime.Audio;
        var muted = Options.MuteWhenUnfocused.Read(store) && !runtime.Input.Focused;
        audio.MasterVolume = muted ? 0f : Options.MasterVolume.Read(store) / 100f;
        audio.BackgroundVolume = Options.MusicVolume.Read(store) / 100f;
        audio.EffectsVolume = Options.EffectsVolume.Read(store) / 100f;

        var pad = Kits.Input.PlayerActions.Of(runtime).Gamepad;
        pad.DeadZone = ControlOptions.PadDeadZone.Read(store) / 100f;
        pad.Curve = PadCurves[ControlOptions.PadCurve.Read(store) - ControlOptions.PadCurve.Min];
        pad.LookSpeed = ControlOptions.PadLookSpeed.Read(store);
        pad.InvertY = ControlOptions.PadInvertY.Read(store);

        var rendering = runtime.Rendering;
        rendering.Quality = (RenderQuality)Options.Quality.Read(store);
        rendering.Effects.Brightness = Options.Brightness.Read(store) / 100f;

        if (player is { Stage: not ComponentStage.Destroyed } p)
        {
            p.fieldOfView = Options.FieldOfView.Read(store);
            var shake = Options.ReducedShake.Read(store) ? ReducedShakeShare : 1f;
            p.bobAmount = playerBob * shake;
            if (recoil is Component { Stage: not ComponentStage.Destroyed }) recoil.KickScale = shake;
            p.lookSensitivity = ControlOptions.LookSensitivity.Read(store);
            p.aimedSensitivityFactor = ControlOptions.AimSensitivity.Read(store) / 100f;
            p.invertY = ControlOptions.InvertY.Read(store);
            p.crouchToggles = ControlOptions.CrouchToggles.Read(store);
            if (p.weapons is { } w)
            {
                w.aimToggles = ControlOptions.AimToggles.Read(store);
                w.holdToRepeat = Options.HoldToRepeat.Read(store);
            }
            p.lookScale = Combat.AimAssist.ScaleFor(runtime, p, Options.AimAssist.Read(store));
        }
    }

    void FindPlayer()
    {
        player = runtime.FindComponent<PlayerController>(includeInactive: true);
        recoil = player?.viewCamera?.GetComponent<IViewKick>();
        // The scene's own bob is what the reduced-shake switch scales down from.
        playerBob = player?.bobAmount ?? 0f;
    }
}
