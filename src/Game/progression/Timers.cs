using System.Collections;
using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Progression;

/// <summary>The level's countdown in whole seconds on the game clock; when it runs out the level is lost.</summary>
public sealed partial class Timers : Component
{
    static readonly Registry<Timers> registered = new();
    public static Timers? instance { get => registered.Value; set => registered.Value = value; }

    public UiText? Timess;
    public int timess = 120;
    bool expired;
    ShownNumber shown;

    protected override void OnStart()
    {
        instance = this;
        StartRoutine("LooseTime");
    }

    protected override void OnUpdate()
    {
        shown.Show(timess, Timess);
        if (timess < 0 && !expired)
        {
            expired = true;
            StopRoutine("LooseTime");
            StartRoutine(Expire());
        }
    }

    IEnumerator LooseTime()
    {
        var second = Wait.Seconds(1);   // restarted at every yield, so one wait serves the whole count
        yield return second;
        while (true)
        {
            timess--;
            yield return second;
        }
    }

    IEnumerator Expire()
    {
        yield return Wait.Seconds(1);
        Statistics.instance?.Time(timess);
        GameManager.instance?.GameOver();
        Runtime.Clock.TimeScale = 0;
    }
}
