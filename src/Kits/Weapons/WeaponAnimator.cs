using FourFronts.Engine;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// Named triggers on a weapon's object, as the touch rig and the weapon set set them ("Throw" on the grenade):
/// a trigger stays set until the weapon takes it. Taking or setting one allocates nothing.
/// </summary>
public sealed class WeaponAnimator : Component
{
    readonly List<string> pending = new(2);

    public void SetTrigger(string name)
    {
        if (!pending.Contains(name)) pending.Add(name);
    }

    public void ResetTrigger(string name) => pending.Remove(name);

    public bool IsSet(string name) => pending.Contains(name);

    /// <summary>True once for a set trigger, which it clears.</summary>
    public bool Take(string name) => pending.Remove(name);
}
