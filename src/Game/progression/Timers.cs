using System.Collections;
using FourFronts.Engine;

namespace FourFronts.Game.Progression;

/// <summary>The level's countdown in whole seconds on the game clock; when it runs out the level is lost.</summary>
public sealed partial class Timers : Component
{
    public static Timers? instance;

    public int timess = 120;
    bool expired;

    protected override void OnStart()
    {
        instance = this;
        StartRoutine("LooseTime");
    }

    protected override void OnUpdate()
    {
        ShowCount();
        if (timess < 0 && !expired)
        {
            expired = true;
            StopRoutine("LooseTime");
            StartRoutine(Expire());
        }
    }

    IEnumerator LooseTime()
    {
        yield return Wait.Seconds(1);
        while (true)
        {
            timess--;
            yield return Wait.Seconds(1);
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
