using FourFronts.Engine;

namespace FourFronts.Kits.Enemies;

// A soldier's magazine changes and the wind-up of a throw: both off unless a template asks for them, because the
// levels are tuned (and proven winnable) with soldiers that shoot and throw without those pauses.
public sealed partial class SoldierBrain
{
    /// <summary>Rounds in a magazine; at 0 the soldier never changes magazines.</summary>
    public int magazineSize;
    /// <summary>Seconds a magazine change holds the soldier's fire.</summary>
    public float magazineChangeTime = 2.2f;
    /// <summary>Seconds the arm is drawn back before a grenade leaves the hand; at 0 it is thrown at once.</summary>
    public float grenadeWindUp;

    int roundsLeft = -1;
    float reloadStartedAt, reloadEndsAt = -1f;
    float windUpStartedAt, windUpEndsAt = -1f;
    System.Numerics.Vector3 throwFrom, throwAt;

    /// <summary>True while the soldier changes magazines (it does not fire).</summary>
    public bool Reloading => magazineSize > 0 && reloadEndsAt >= 0f && Time.Time < reloadEndsAt;
    /// <summary>0 when a magazine change begins, 1 when it is done.</summary>
    public float ReloadProgress => Reloading ? Math.Clamp(((float)Time.Time - reloadStartedAt) / MathF.Max(magazineChangeTime, 1e-3f), 0f, 1f) : 0f;
    /// <summary>True while the arm is drawn back to throw (the grenade not yet gone).</summary>
    public bool WindingUp => windUpEndsAt >= 0f && State != SoldierState.Dead;
    /// <summary>0 when the wind-up begins, 1 at the release.</summary>
    public float WindUpProgress => WindingUp ? Math.Clamp(((float)Time.Time - windUpStartedAt) / MathF.Max(grenadeWindUp, 1e-3f), 0f, 1f) : 0f;

    /// <summary>Whether a round is in the magazine; a finished change fills it.</summary>
    bool MagazineReady(float now)
    {
        if (magazineSize <= 0) return true;
        if (roundsLeft < 0 || (reloadEndsAt >= 0f && now >= reloadEndsAt))
        {
            roundsLeft = magazineSize;
            reloadEndsAt = -1f;
        }
        return reloadEndsAt < 0f && roundsLeft > 0;
    }

    void SpendRound(float now)
    {
        if (magazineSize <= 0 || --roundsLeft > 0) return;
        reloadStartedAt = now;
        reloadEndsAt = now + magazineChangeTime;
    }
}
