using FourFronts.Engine;
using FourFronts.Engine.Audio;
using FourFronts.Game.Progression;

namespace FourFronts.Game.Hud;

/// <summary>
/// The kill confirmation: when the level's kill count goes up, a red cross shows round the crosshair for
/// <see cref="showTime"/> and a bright two-note chime plays.
/// </summary>
public sealed class KillMark : Component
{
    public SceneObject? mark;
    public AudioClip? sound;
    public float showTime = 0.45f;

    int kills = -1;
    double shownAt = double.NegativeInfinity;

    protected override void OnAfterUpdate()
    {
        var now = Statistics.instance?.KillEnemyCount ?? 0;
        if (kills >= 0 && now > kills)
        {
            shownAt = Time.Time;
            if (sound != null) Runtime.Audio.Play(sound, 0.7f);
        }
        kills = now;
        if (mark == null) return;
        var show = Time.Time - shownAt <= showTime;
        if (show != mark.ActiveSelf) mark.SetActive(show);
    }
}
