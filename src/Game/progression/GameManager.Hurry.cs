using Brightwell;
using FourFronts.Engine;
using FourFronts.Engine.Input;

namespace FourFronts.Game.Progression;

// The level-complete screen plays out by itself (victory at 8 s, the final panel at 16 s), but a player who clicks
// or presses a key moves it on to the next panel at once: replaying levels, nobody wants to wait 16 s each time.
public sealed partial class GameManager
{
    bool victoryShown, finalShown;

    /// <summary>The victory panel now, or the final panel if the victory already shows; nothing once the final one is up.</summary>
    public void HurryLevelComplete()
    {
        if (!isCompleted || isOver || finalShown) return;
        if (!victoryShown) ShowVictory();
        else ShowFinalPanel();
    }

    void HurryOnInput()
    {
        if (!isCompleted || finalShown || Time.DeltaTime <= 0) return;
        var input = Runtime.Input;
        if (input.AnyKeyDown || input.GetPointerButtonDown(PointerButton.Left) || input.GetPointerButtonDown(PointerButton.Right))
            HurryLevelComplete();
    }

    void ShowVictory()
    {
        if (victoryShown) return;
        victoryShown = true;
        Log.Info("after 8 sec");
        victoryPn!.Show();
        celebrationPrtcl!.Show();
    }

    void ShowFinalPanel()
    {
        if (finalShown) return;
        finalShown = true;
        ShowVictory();
        pnLevelComplete!.Show();
        Ads.Instance?.ShowVideo();
    }
}
