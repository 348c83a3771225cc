using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Kits.Weapons;

namespace FourFronts.Kits.Player;

public sealed partial class PlayerController
{
    public float health = 100f;
    public float maxHealth = 100f;
    /// <summary>Seconds over which the damage direction indicator fades.</summary>
    public float damageIndicatorTime = 1.5f;
    public AudioClip? hurtSound;
    /// <summary>Seconds of real time the view takes to go down when the player dies: the game may stand still by then.</summary>
    public float deathFallTime = 0.8f;
    /// <summary>Where the eyes end up after a death, metres above the feet, and how far the view rolls over, degrees.</summary>
    public float deathEyeHeight = 0.35f, deathRoll = 60f;

    bool deathRaised;
    float deathFall;

    /// <summary>Dead while the health is below 1.</summary>
    public bool IsDead => health < 1f;
    /// <summary>Game time of the last damage taken.</summary>
    public double LastDamageTime { get; private set; } = double.NegativeInfinity;
    /// <summary>Where the last damage came from (the attacker's position then).</summary>
    public Vector3 LastDamageSource { get; private set; }
    /// <summary>Angle of the last hit's source around the player as seen now, degrees: 0 ahead, 90 right, ±180 behind.</summary>
    public float LastHitAngle { get; private set; }
    /// <summary>1 when just hit, fading to 0 over <see cref="damageIndicatorTime"/>: how strongly the HUD shows <see cref="LastHitAngle"/>.</summary>
    public float DamageIndicatorStrength { get; private set; }

    /// <summary>Raised on every damage taken: amount and source position.</summary>
    public event Action<float, Vector3>? Damaged;
    /// <summary>Raised once when the health falls below 1.</summary>
    public event Action<PlayerController>? Died;

    /// <summary>Enemies call this: takes <paramref name="amount"/> health away and points the indicator at the source.</summary>
    public void ApplyDamage(float amount, Vector3 sourcePosition)
    {
        if (IsDead || !(amount > 0f)) return;
        health = MathF.Max(0f, health - amount);
        LastDamageTime = Time.Time;
        LastDamageSource = sourcePosition;
        UpdateDamageFeedback();
        PlayOneShot(hurtSound, 0.8f);
        // A flinch: a little kick of the view, away from the side the hit came from.
        (viewCamera?.GetComponent<IViewKick>())?.AddRecoil(new Vector3(1.2f, 0f, LastHitAngle > 0 ? 2f : -2f));
        Damaged?.Invoke(amount, sourcePosition);
        if (IsDead && !deathRaised)
        {
            deathRaised = true;
            Died?.Invoke(this);
        }
    }

    /// <summary>Gives back health up to the maximum; brings nobody back from death.</summary>
    public void Heal(float amount)
    {
        if (IsDead || !(amount > 0f)) return;
        health = MathF.Min(maxHealth, health + amount);
    }

    /// <summary>0 while alive, rising to 1 as the view goes down after a death.</summary>
    public float DeathFall => deathFall;

    void UpdateDeathFall()
    {
        if (!IsDead) { deathFall = 0f; return; }
        if (deathFall >= 1f) return;
        deathFall = deathFallTime > 0f ? MathF.Min(1f, deathFall + Time.UnscaledDeltaTime / deathFallTime) : 1f;
    }

    /// <summary>The fall eased in, so the view drops like a body and settles.</summary>
    float DeathFallEased => deathFall * deathFall;

    /// <summary>How strongly the red edge of the view shows just after a hit (0 to 1); it fades with the indicator.</summary>
    public float damageVignette = 0.85f;

    /// <summary>
    /// Red at the edges of the view: strong just after a hit, fading as the indicator does, and a faint pulse
    /// that stays while the health is low. Only the player whose camera is drawn sets it.
    /// </summary>
    void ShowDamageVignette()
    {
        if (viewCamera is not { IsMain: true } || Owner.Runtime is not { } runtime) return;
        var fresh = DamageIndicatorStrength * DamageIndicatorStrength * damageVignette;
        var share = maxHealth > 0 ? health / maxHealth : 1f;
        var low = !IsDead && share < 0.3f ? (0.3f - share) / 0.3f * (0.3f + 0.1f * MathF.Sin((float)Time.UnscaledTime * 5f)) : 0f;
        runtime.Rendering.Effects.DamageVignette = MathF.Max(fresh, low);
    }

    void UpdateDamageFeedback()
    {
        if (!IsDead) deathRaised = false;
        var age = (float)(Time.Time - LastDamageTime);
        DamageIndicatorStrength = damageIndicatorTime > 0 && age >= 0 && age < damageIndicatorTime ? 1f - age / damageIndicatorTime : 0f;
        ShowDamageVignette();
        if (DamageIndicatorStrength <= 0f) return;
        var to = LastDamageSource - Node.Position;
        to.Y = 0;
        if (to.LengthSquared() < 1e-6f) { LastHitAngle = 0f; return; }
        LastHitAngle = MathF.Atan2(Vector3.Dot(to, FlatRight), Vector3.Dot(to, FlatForward)) * Angles.Rad2Deg;
    }
}
