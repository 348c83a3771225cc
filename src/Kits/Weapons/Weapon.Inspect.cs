using FourFronts.Engine;

namespace FourFronts.Kits.Weapons;

// Looking the weapon over (the inspect action) and putting it away before another is taken in hand.
public sealed partial class Weapon
{
    /// <summary>Seconds a look at the weapon lasts.</summary>
    public float inspectTime = 2.4f;
    /// <summary>Seconds the weapon takes to go down out of sight when another is taken in hand.</summary>
    public float putAwayTime = 0.14f;

    double inspectStartedAt = double.NegativeInfinity;
    double putAwayStartedAt = double.NegativeInfinity;

    public bool IsInspecting { get; private set; }
    /// <summary>0 when a look begins, 1 when it is over; 0 while not inspecting.</summary>
    public float InspectProgress => IsInspecting && inspectTime > 0 ? Math.Clamp((float)((Time.Time - inspectStartedAt) / inspectTime), 0f, 1f) : 0f;
    /// <summary>True while the weapon goes down after another was taken in hand (and until it is hidden).</summary>
    public bool IsPuttingAway { get; private set; }
    /// <summary>True once a weapon being put away is out of sight.</summary>
    public bool PutAwayDone => IsPuttingAway && Time.Time + 1e-6 >= putAwayStartedAt + putAwayTime;

    /// <summary>Starts a look at the weapon: not while it is busy (coming up, reloading, aimed, swinging, throwing). True when it began.</summary>
    public bool BeginInspect()
    {
        if (!IsLive || IsInspecting || IsPuttingAway || IsSwitching || IsReloading || aiming || aimAmount > 0f || IsSwinging || isThrowing || throwStarted) return false;
        IsInspecting = true;
        inspectStartedAt = Time.Time;
        return true;
    }

    /// <summary>Ends a look at once (the trigger, the sights, a reload or a switch take the weapon back).</summary>
    public void CancelInspect() => IsInspecting = false;

    void UpdateInspect()
    {
        if (IsInspecting && (aiming || Time.Time + 1e-6 >= inspectStartedAt + inspectTime)) IsInspecting = false;
    }

    /// <summary>
    /// Lowers the weapon out of sight over <see cref="putAwayTime"/> while the next one is taken in hand; the
    /// weapon set hides it once <see cref="PutAwayDone"/>. It neither fires nor reloads meanwhile.
    /// </summary>
    public void BeginPutAway()
    {
        StandDown();
        IsPuttingAway = true;
        putAwayStartedAt = Time.Time;
    }

    /// <summary>How far down out of sight the model is: 1 while put away or before a draw begins, easing to 0 as it comes up.</summary>
    float Lowered()
    {
        if (IsPuttingAway) return putAwayTime > 0 ? Smooth(Math.Clamp((float)((Time.Time - putAwayStartedAt) / putAwayTime), 0f, 1f)) : 1f;
        if (drawTime <= 0) return 0f;
        // The weapon comes up once the one before it has gone down.
        var wait = MathF.Min(putAwayTime, drawTime * 0.4f);
        var up = Math.Clamp((float)((Time.Time - drawnAt - wait) / (drawTime - wait)), 0f, 1f);
        return 1f - Smooth(up);
    }

    /// <summary>What a weapon leaving the hands gives up: a reload, a swing, a throw, the sights, the trigger, a look.</summary>
    void StandDown()
    {
        CancelReload();
        CancelSwing();
        CancelInspect();
        throwStarted = isThrowing = false;
        aiming = false;
        aimAmount = 0f;
        ReleaseTrigger();
        if (muzzleFlash != null) muzzleFlash.Hide();
    }
}
