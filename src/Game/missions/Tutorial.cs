using System.Collections;
using FourFronts.Engine;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Missions;

/// <summary>
/// The first level's tutorial: nine messages shown one at a time, each dismissed when the player does what it asks
/// (TutorialSteps reports it), the next following a second later, and the level's mission done after the last.
/// Only the Frozen front's level 1 takes steps; a step out of order is ignored.
/// </summary>
public sealed class Tutorial : Component
{
    public const int MessageCount = 9;

    /// <summary>The messages, in order; entries 0 to 8 are used.</summary>
    public SceneObject[] tutorials = [];
    /// <summary>The message now expected; 9 once the last has been dismissed.</summary>
    public int count;

    protected override void OnStart()
    {
        count = 0;
        if (tutorials.Length < MessageCount) Log.Error($"tutorial: {tutorials.Length} messages written, {MessageCount} needed; the missing steps show nothing");
        ShowMessage(0);
    }

    public void CharacterMove()
    {
        Log.Info("First Click" + Preferences.Instance.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Step(0);
    }

    public void CharacterRotate() => Step(1);
    public void PickUpCar() => Step(2);
    public void GunAimSet() => Step(3);
    public void ShootFire() => Step(4);
    public void PlayerHealth() => Step(5);
    public void MissionHelp() => Step(6);
    public void MissionKey() => Step(7);
    public void Radar() => Step(8);

    void Step(int index)
    {
        // The count first: the progress store is read afresh at every access, and the view turns every frame.
        if (count != index || Preferences.Instance.Level != 1) return;
        if (index < tutorials.Length) tutorials[index].Hide();
        count = index + 1;
        StartRoutine(WaitNextMessage(1));
    }

    IEnumerator WaitNextMessage(int t)
    {
        yield return Wait.Seconds(t);
        // The count of now: a step done during the wait moved it on.
        if (count == MessageCount)
        {
            if (MissionAI.Live(Runtime) is { } mission) mission.MissionDone();
            else Log.Error("tutorial finished, but the level has no mission to complete");
        }
        else ShowMessage(count);
    }

    void ShowMessage(int index)
    {
        if (index < tutorials.Length) tutorials[index].Show();
    }
}
