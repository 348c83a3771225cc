using System.Globalization;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Economy;
using FourFronts.Game.Progression;
using FourFronts.Kits.Input;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Combat;

/// <summary>
/// The game's additions to the player: the health bar and percent, the stored health packs and their use, the
/// auto-fire switch, and the report of the player's death to the level (time texts, game over, time scale 0).
/// </summary>
public sealed class PlayerVitals : Component
{
    static readonly Registry<PlayerVitals> registered = new();
    public static PlayerVitals? instance { get => registered.Value; set => registered.Value = value; }

    /// <summary>The player's full health, taken when the player starts; percentages are of this.</summary>
    public float healthss;
    public UiImage? healthBar;
    public UiText? healthpercent;
    public UiText? RemainingHealthGive;
    public UiText? timer, timer1, timer2;
    /// <summary>The kit's player controller on the same object; found when created when not set.</summary>
    public PlayerController? player;

    bool deathReported;
    // The percent is written only when it changed: a display refreshed every frame must not make a text every frame.
    ShownNumber shownPercent;

    PlayerController Player => player ?? throw new InvalidOperationException("PlayerVitals has no player controller");

    protected override void OnCreated()
    {
        instance = this;
        player ??= GetComponent<PlayerController>();
        if (player != null) player.Died += OnDied;
    }

    protected override void OnStart() => healthss = Player.health;

    protected override void OnUpdate()
    {
        var settings = Runtime.Settings;
        if (RemainingHealthGive != null) RemainingHealthGive.Text = ShownNumber.Text(settings.Balance(Currency.HealthPacks));
        var health = Player.health;
        var share = healthss > 0f ? health / healthss : 0f;
        var p = share * 100f;
        shownPercent.Show(p, " %", healthpercent);
        Statistics.instance?.Healthh(p);
        if (healthBar != null) healthBar.FillAmount = share;

        if (health < 1f) ReportDeath();
        else deathReported = false;

        // The health-pack key uses one, in play and alive only: a pack never brings the fallen back.
        if (!Player.IsDead && Time.TimeScale > 0f && PlayerActions.Of(Runtime).WentDown(PlayerAction.HealthPack)) GiveHeatlh();
    }

    // The controller raises this inside the blow that kills, so the report lands on that very frame even when the
    // enemy's update runs after ours.
    void OnDied(PlayerController _) => ReportDeath();

    void ReportDeath()
    {
        if (deathReported) return;
        deathReported = true;
        if (Timers.instance is { } t)
        {
            var left = t.timess.ToString(CultureInfo.InvariantCulture);
            if (timer != null) timer.Text = left;
            if (timer1 != null) timer1.Text = left;
            if (timer2 != null) timer2.Text = left;
        }
        GameManager.instance?.GameOver();
        Runtime.Clock.TimeScale = 0f;
    }

    /// <summary>Uses one stored health pack: back to full health, when there is a pack and health is missing.</summary>
    public void GiveHeatlh()
    {
        if (Runtime.Settings.Balance(Currency.HealthPacks) < 1 || Player.health >= healthss) return;
        Player.health = healthss;
        Runtime.Settings.TrySpend(Currency.HealthPacks, 1);
    }

    /// <summary>Switches auto-fire on or off for the weapon that started last.</summary>
    public void FireAutoo(bool on)
    {
        if (WeaponHooks.instance is { } w) w.istrueee = on;
    }

    protected override void OnDestroyed()
    {
        if (player != null) player.Died -= OnDied;
    }
}
