using FourFronts.Engine;
using FourFronts.Engine.Input;

namespace FourFronts.Game.Controls;

/// <summary>
/// Four keys that set the time scale: frozen, very slow, slow and normal. The first of them that went down in
/// the frame, in that order, wins. A tool for looking at a fight frame by frame; the mission scenes leave it out,
/// since the same digit keys pick weapons there.
/// </summary>
public sealed class KeyPressPaused : Component
{
    public Key motionSlow0 = Key.Digit7, motionSlow1 = Key.Digit8, motionMedium = Key.Digit9, motionFast = Key.Digit0;

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(motionSlow0)) Time.TimeScale = 0f;
        else if (input.GetKeyDown(motionSlow1)) Time.TimeScale = 0.05f;
        else if (input.GetKeyDown(motionMedium)) Time.TimeScale = 0.3f;
        else if (input.GetKeyDown(motionFast)) Time.TimeScale = 1f;
    }
}
