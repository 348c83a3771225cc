using System.Collections;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Progression;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Missions;

/// <summary>
/// The scripted mission of a level: sets the level up for its kind when it starts, keeps the mission's own countdown
/// where the kind has one, and turns each report of a done step (<see cref="MissionDone"/>) into the win, a further
/// step, or the bomb sequence (MissionAI.Bomb). The level's objective components and the tutorial report the steps.
/// </summary>
public sealed partial class MissionAI : Component
{
    public Mission mission;
    /// <summary>Soldiers still to be killed (the kinds that count soldiers).</summary>
    public int enemiesToKill;
    /// <summary>The touch controls' weapon button; none on a desktop without the touch rig.</summary>
    public SceneObject? btnWeapon;
    /// <summary>The mission countdown; its parent is the countdown display.</summary>
    public UiText? txtTimer;
    public int timer;
    /// <summary>The touch controls' movement stick.</summary>
    public SceneObject? moveJoystick;
    public SceneObject? timeBomb;
    public SceneObject? explosion;
    public SceneObject? explosionObjects;
    public SceneObject? pnBlood;
    /// <summary>The bomb sequence has begun.</summary>
    public bool once;

    /// <summary>The tag of the soldiers a mission counts.</summary>
    public const string SoldierTag = "Soldier";

    /// <summary>For the touch rig: this mission's hands are full, the weapon button stays hidden.</summary>
    public bool HidesWeaponButton => mission is Mission.Mission2 or Mission.Mission5;

    /// <summary>For the touch rig and the player: this mission is a post, the player does not walk.</summary>
    public bool HoldsPlayerInPlace => mission == Mission.Mission3;

    /// <summary>Counts the soldiers killed one by one toward the win.</summary>
    public bool CountsSoldiers => mission is Mission.Mission3 or Mission.Mission6;

    /// <summary>The mission of the level being played, if it carries one.</summary>
    public static MissionAI? Live(GameRuntime runtime) => runtime.FindComponent<MissionAI>();

    readonly List<SceneObject> soldiers = new();

    protected override void OnStart()
    {
        switch (mission)
        {
            case Mission.Mission2:
                btnWeapon?.Hide();
                StartCountdown(30);
                StartRoutine(CarSpecialAssigning());
                break;
            case Mission.Mission3:
                enemiesToKill = CountSoldiers();
                moveJoystick?.Hide();
                HoldPlayer();
                break;
            case Mission.Mission4:
                StartCountdown(120);
                break;
            case Mission.Mission5:
                btnWeapon?.Hide();
                break;
            case Mission.Mission6:
                enemiesToKill = CountSoldiers();
                break;
        }
    }

    // The post holds on every device: the keys and the pad must not walk the player off it either.
    void HoldPlayer()
    {
        if (Runtime.FindWithTag("Player")?.GetComponent<PlayerController>() is { } player) player.movementLocked = true;
    }

    int CountSoldiers()
    {
        soldiers.Clear();
        Runtime.Scenes.Active?.CollectWithTag(SoldierTag, soldiers);
        var count = soldiers.Count;
        soldiers.Clear();
        return count;
    }

    IEnumerator CarSpecialAssigning()
    {
        yield return Wait.Seconds(0.5f);
        Log.Info("car special assigning");
    }

    void StartCountdown(int seconds)
    {
        txtTimer?.Owner.Parent?.Show();
        timer = seconds;
        ShownNumber.Put(timer, txtTimer);
        CallRepeating(nameof(CountdownTick), 2f, 1f);
    }

    /// <summary>One second off the mission countdown; at 0 the level is lost, and it goes on below 0.</summary>
    public void CountdownTick()
    {
        timer--;
        ShownNumber.Put(timer, txtTimer);
        if (timer <= 0) Flow()?.GameOver();
    }

    /// <summary>One step of the mission is done.</summary>
    public void MissionDone()
    {
        switch (mission)
        {
            case Mission.Mission1:
            case Mission.Mission4:
                Flow()?.LevelComplete();
                break;
            case Mission.Mission2:
                Flow()?.LevelComplete();
                Log.Info("Mission DOne");
                break;
            case Mission.Mission3:
            case Mission.Mission6:
                enemiesToKill--;
                if (enemiesToKill > 0) break;
                Flow()?.LevelComplete();
                Log.Info("Mission DOne");
                break;
            case Mission.Mission5:
                BeginBombSequence();
                break;
        }
    }

    bool flowMissing;

    // Looked up when needed: the controller of this scene, wherever it sits.
    GameManager? Flow()
    {
        var flow = Runtime.FindComponent<GameManager>();
        if (flow == null && !flowMissing)
        {
            flowMissing = true;
            Log.Error($"mission {mission}: no level flow controller in the scene to report to");
        }
        return flow;
    }
}
