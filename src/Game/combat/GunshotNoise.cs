using FourFronts.Engine;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>Makes the player's shots heard: every soldier within <see cref="hearingRadius"/> of a shot turns to it.</summary>
public sealed class GunshotNoise : Component
{
    public float hearingRadius = 40f;

    readonly List<Weapon> heard = new();
    Action<Weapon>? onShot;

    protected override void OnStart()
    {
        var roster = SoldierRoster.Of(Runtime);
        onShot = w => roster.Noise(w.Node.Position, hearingRadius);
        foreach (var w in Runtime.FindComponents<Weapon>(includeInactive: true))
        {
            w.ShotFired += onShot;
            heard.Add(w);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var w in heard) w.ShotFired -= onShot;
        heard.Clear();
    }
}
