using System.Numerics;
using FourFronts.Engine;

namespace FourFronts.Kits.Player;

public sealed partial class PlayerController
{
    /// <summary>Settings-store key of the player's look sensitivity (a float); the field's value when missing.</summary>
    public const string SensitivityKey = "LookSensitivity";

    /// <summary>Degrees of turn per unit of the look axes ("Mouse X", "Mouse Y").</summary>
    public float lookSensitivity = 2f;
    /// <summary>Share of the sensitivity left while fully aimed.</summary>
    public float aimedSensitivityFactor = 0.55f;
    public float minPitch = -85f;
    public float maxPitch = 85f;
    public bool invertY;
    /// <summary>A share of the look speed the game may lower for a moment (the aim assist slows it over an enemy).</summary>
    public float lookScale = 1f;

    float yaw, pitch;
    Quaternion appliedRotation = Quaternion.Identity;

    /// <summary>Degrees about the vertical axis (positive turns left) and about the head's side axis (positive looks up).</summary>
    public float Yaw => yaw;
    public float Pitch => pitch;
    /// <summary>This frame's look input, in axis units (what the weapon sway lags against).</summary>
    public Vector2 LookInput { get; private set; }

    void LoadLookSettings()
    {
        var settings = Runtime.Settings;
        if (settings.HasKey(SensitivityKey)) SetSensitivity(settings.GetFloat(SensitivityKey));
    }

    /// <summary>Changes the look sensitivity (kept within 0.05..20) and stores it for later sessions.</summary>
    public void SetSensitivity(float value, bool store = false)
    {
        lookSensitivity = float.IsFinite(value) ? Math.Clamp(value, 0.05f, 20f) : lookSensitivity;
        if (store) Runtime.Settings.SetFloat(SensitivityKey, lookSensitivity);
    }

    /// <summary>Turns the view to a yaw and pitch in degrees at once (level start, cut-scenes).</summary>
    public void SetLook(float yawDegrees, float pitchDegrees)
    {
        yaw = yawDegrees;
        pitch = Math.Clamp(pitchDegrees, minPitch, maxPitch);
        ApplyLook();
    }

    void UpdateLook(float dt)
    {
        // Something else turned the body (the level setup placing the player at a spawn point): take its heading.
        if (MathF.Abs(Quaternion.Dot(Node.Rotation, appliedRotation)) < 0.99999f) yaw = Node.EulerAngles.Y;
        // The view stays put while the inventory is on screen: the mouse works the grid then.
        var look = IsDead || Inventory.PlayerInventory.showInventory ? Vector2.Zero : actions.Look;
        LookInput = look;
        if (look == Vector2.Zero) { ApplyLook(); return; }
        var aim = weapons?.ActiveWeapon?.AimAmount ?? 0f;
        var scale = lookSensitivity * (1f + (aimedSensitivityFactor - 1f) * aim) * Math.Clamp(lookScale, 0f, 1f);
        yaw -= look.X * scale;
        yaw %= 360f;
        pitch = Math.Clamp(pitch + look.Y * scale * (invertY ? -1f : 1f), minPitch, maxPitch);
        ApplyLook();
    }

    void ApplyLook()
    {
        Node.Rotation = Angles.FromEulerDegrees(0f, yaw, 0f);
        appliedRotation = Node.Rotation;
        if (head != null) head.Node.LocalRotation = Angles.FromEulerDegrees(pitch, 0f, -lean * leanAngle + deathRoll * DeathFallEased);
    }

    /// <summary>The body's horizontal forward and right, from the yaw.</summary>
    Vector3 FlatForward => Vector3.Transform(-Vector3.UnitZ, Angles.FromEulerDegrees(0f, yaw, 0f));
    Vector3 FlatRight => Vector3.Transform(Vector3.UnitX, Angles.FromEulerDegrees(0f, yaw, 0f));
}
