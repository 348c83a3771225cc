using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Game.Combat;
using FourFronts.Game.Content.Weapons;
using FourFronts.Game.Economy;
using FourFronts.Game.Progression;
using FourFronts.Kits.Enemies;
using FourFronts.Kits.Weapons;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>
/// Frozen level 1 played with the arsenal: the player takes the shotgun lying by the start and kills a soldier with
/// it, throws a grenade into two soldiers standing together and kills both, and takes the gun a fallen one dropped.
/// </summary>
public class ArsenalScenarioTests
{
    static float YawTo(Vector3 from, Vector3 to) => MathF.Atan2(-(to.X - from.X), -(to.Z - from.Z)) * Angles.Rad2Deg;

    static WeaponPickups? Pickup(FrontPlay play, Func<WeaponPickups, bool> which)
    {
        var all = new List<WeaponPickups>();
        play.Runtime.Scenes.Active!.CollectComponents(all);
        return all.FirstOrDefault(p => !p.Owner.IsDestroyed && p.Owner.ActiveInHierarchy && which(p));
    }

    /// <summary>Turns to the point and walks there with the forward key until <paramref name="done"/>.</summary>
    static bool WalkUntil(FrontPlay play, Vector3 to, Func<bool> done, float seconds = 8f)
    {
        var feed = play.Runtime.Input.Feed;
        play.Game.Host.BeforeFrame = _ => play.Player.SetLook(YawTo(play.Player.Node.Position, to), 0f);
        feed.KeyDown(Key.W);
        var ok = play.Game.RunUntil(done, seconds);
        feed.KeyUp(Key.W);
        play.Game.Host.BeforeFrame = null;
        play.Game.Host.RunFrame();
        return ok;
    }

    static SoldierBrain[] Living(FrontPlay play) =>
        SoldierRoster.Of(play.Runtime).Live.Where(s => s.IsLive && s.State != SoldierState.Dead).ToArray();

    /// <summary>Holds a soldier where he is put: the test places him, he only turns and shoots.</summary>
    static void Plant(SoldierBrain s, Vector3 feet)
    {
        s.walkSpeed = s.runSpeed = 0f;
        s.Node.Position = feet + new Vector3(0, SoldierTemplates.PivotHeight, 0);
    }

    [Fact]
    public void The_player_takes_the_shotgun_kills_with_it_throws_a_grenade_into_two_soldiers_and_takes_a_fallen_ones_gun()
    {
        var play = new FrontPlay(rifle: false);
        play.Runtime.Settings.SetBalance(Currency.Grenades, 3);
        play.Player.maxHealth = play.Player.health = 100000f;   // the test is about the weapons, not about surviving
        var set = play.Weapons;
        var shotgun = set.FindInOrder(Arsenal.PumpShotgun.Number)!;

        // The shotgun lies a few steps from the start.
        var lying = Pickup(play, p => p.weaponNumber == Arsenal.PumpShotgun.Number)!;
        Assert.True(WalkUntil(play, lying.Node.Position, () => shotgun.owned), "never reached the shotgun");
        Assert.True(play.Game.RunUntil(() => set.ActiveWeapon == shotgun && !shotgun.IsSwitching, 2));
        Assert.True(lying.Owner.IsDestroyed);

        // A soldier comes round the corner, six metres ahead: pumped until he falls.
        var soldiers = Living(play);
        Assert.NotEmpty(soldiers);
        var eye = play.Player.viewCamera!.Node;
        var ahead = play.Player.Node.Position + new Vector3(0, 0, -6f);
        var first = soldiers[0];
        Plant(first, ahead);
        var feed = play.Runtime.Input.Feed;
        var pull = 0;
        play.Game.Host.BeforeFrame = _ =>
        {
            var chest = first.Node.Position + new Vector3(0, 0.35f, 0);
            var d = chest - eye.Position;
            play.Player.SetLook(YawTo(eye.Position, chest), MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * Angles.Rad2Deg);
            if (pull++ % 20 == 0) feed.ButtonDown(PointerButton.Left);
            else feed.ButtonUp(PointerButton.Left);
        };
        Assert.True(play.Game.RunUntil(() => first.State == SoldierState.Dead, 10), $"the soldier still stands, shotgun fired {shotgun.ShotsFired}");
        play.Game.Host.BeforeFrame = null;
        feed.ButtonUp(PointerButton.Left);
        Assert.True(shotgun.ShotsFired >= 1 && shotgun.HitsDelivered >= 1);
        Assert.Equal(0, set.FindInOrder(Arsenal.Pistol.Number)!.ShotsFired);

        // Two soldiers stand together where a grenade thrown along this look comes down: a first throw finds the spot.
        // Two riflemen of the level's own kind come up together (the level feeds its soldiers in turn).
        var spot = play.Player.Node.Position;
        SoldierBrain Reinforcement(float x) =>
            play.Runtime.Spawn(play.Tally.enemyPrefab[0], spot + new Vector3(x, 1.5f, 0), Quaternion.Identity, play.Tally.Owner).GetComponent<SoldierBrain>()!;
        var (pair0, pair1) = (Reinforcement(40f), Reinforcement(42f));
        play.Game.Host.RunFrame();
        Plant(pair0, spot + new Vector3(40, 0, 0));
        Plant(pair1, spot + new Vector3(42, 0, 0));
        var look = (Yaw: 180f, Pitch: 5f);
        var grenade = set.GrenadeWeapon!;
        ThrownGrenade Throw()
        {
            play.Player.SetLook(look.Yaw, look.Pitch);
            play.Game.Host.RunSeconds(1.5f);   // the view's kick of the last throw settles
            play.Player.SetLook(look.Yaw, look.Pitch);
            var before = grenade.Throws;
            feed.KeyDown(Key.G);
            play.Game.Host.RunFrame();
            feed.KeyUp(Key.G);
            play.Game.Host.RunFrame();
            Assert.Equal(before + 1, grenade.Throws);
            var thrown = grenade.Bullets[(before) % grenade.Bullets.Count].GetComponent<ThrownGrenade>()!;
            Assert.True(play.Game.RunUntil(() => thrown.HasExploded, 4));
            return thrown;
        }
        var probe = Throw().BlastPoint;
        Plant(pair0, new Vector3(probe.X - 0.6f, probe.Y, probe.Z));
        Plant(pair1, new Vector3(probe.X + 0.6f, probe.Y, probe.Z + 0.3f));
        play.Game.Host.RunFrames(2);
        var killsBefore = play.Tally.currentEnemyCount;
        var blast = Throw();
        play.Game.Host.RunFrames(2);
        Assert.True(Vector3.Distance(blast.BlastPoint, probe) < 0.5f, $"the second grenade went off at {blast.BlastPoint}, the first at {probe}");
        Assert.Equal((SoldierState.Dead, SoldierState.Dead), (pair0.State, pair1.State));
        Assert.Equal(killsBefore + 2, play.Tally.currentEnemyCount);
        Assert.Equal((2f, 1), (Statistics.instance!.grenade, play.Runtime.Settings.Balance(Currency.Grenades)));

        // One of them dropped his rifle: the player walks over it and takes its rounds.
        var rifle = set.FindInOrder(Arsenal.AssaultRifle.Number)!;
        rifle.ammo = 10;
        Assert.True(play.Game.RunUntil(() => Pickup(play, p => p.Owner.Name == "Gun") != null, 2), "no gun on the ground");
        var dropped = Pickup(play, p => p.Owner.Name == "Gun")!;
        var gunNumber = dropped.weaponNumber;
        Assert.True(WalkUntil(play, dropped.Node.Position, () => dropped.Owner.IsDestroyed, 12), "never reached the dropped gun");
        var taken = set.FindInOrder(gunNumber)!;
        Assert.True(taken.owned);
        if (gunNumber == rifle.weaponNumber) Assert.Equal(10 + rifle.bulletsPerClip, rifle.ammo);
        play.Game.AssertNoHookFailures();
    }
}
