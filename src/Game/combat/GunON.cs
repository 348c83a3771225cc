using System.Globalization;
using FourFronts.Engine;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Combat;

/// <summary>
/// Hands one preset gun to the player, for a control or an animation to call: <see cref="Gunn"/> marks
/// <c>Guns[no]</c> owned and takes weapon number 5 in hand (always 5, whichever gun <see cref="no"/> names).
/// </summary>
public sealed class GunON : Component
{
    static readonly Registry<GunON> registered = new();
    public static GunON? instance { get => registered.Value; set => registered.Value = value; }

    public SceneObject[] Guns = [];
    public int no;

    // The per-frame line is the number; its text is made again only when the number changes.
    int shownNo = int.MinValue;
    string noText = "";

    protected override void OnStart() => instance = this;

    protected override void OnUpdate()
    {
        if (no != shownNo) { shownNo = no; noText = no.ToString(CultureInfo.InvariantCulture); }
        Log.Info(noText);
    }

    public void Gunn()
    {
        const int GivenWeapon = 5;
        var gun = Guns[no];
        var weapon = gun.GetComponent<Weapon>() ?? throw new InvalidOperationException($"'{gun.Name}' is no weapon");
        weapon.owned = true;
        var set = gun.GetComponentInParent<WeaponManager>() ?? throw new InvalidOperationException($"'{gun.Name}' is in no weapon set");
        StartRoutine(set.SelectWeapon(GivenWeapon, false, false));
        set.firstWeapon = GivenWeapon;
    }
}
