using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Progression;
using FourFronts.Kits.Ads;
using FourFronts.Kits.Player;

namespace FourFronts.Game.Controls;

/// <summary>
/// "Watch a winning run": asked for from a level's briefing, the next gameplay scene to start is played by the
/// <see cref="ScriptedPlayer"/> that proves the level winnable, and the player takes over with any key.
/// Sits on the controller object of every gameplay scene and does nothing unless a run was asked for.
/// </summary>
public sealed class WinningRun : Component
{
    /// <summary>Process-wide, like the input switches: set before the gameplay scene loads, used by its start.</summary>
    public static bool requested;
    public static int seed = 1;

    /// <summary>The next gameplay scene plays itself with this seed (its tally's dice too).</summary>
    public static void Request(int runSeed)
    {
        requested = true;
        seed = runSeed;
        EnemyLeft.diceSeed = runSeed;
    }

    ScriptedPlayer? driver;
    SceneObject? note;

    /// <summary>The run in progress in this scene, if any.</summary>
    public ScriptedPlayer? Driver => driver;

    protected override void OnStart()
    {
        if (!requested) return;
        requested = false;
        // The scene's tallies took the seed when they were made; later scenes go back to the shared dice.
        EnemyLeft.diceSeed = null;
        var body = Runtime.FindWithTag("Player");
        if (body?.GetComponent<PlayerController>() == null) return;
        driver = body.AddComponent<ScriptedPlayer>(p => p.seed = seed);
        note = Note();
    }

    protected override void OnUpdate()
    {
        if (driver is not { Enabled: true }) return;
        // A key, not a click: clicks close adverts and press the screen's buttons while the run plays on. Nor the Esc
        // that closes the advert over the level's start: the player asked to watch, and the advert was in the way.
        if (Runtime.Input.AnyKeyDown && !AdSimulation.Of(Runtime).Screens.HoldsInput) TakeOver();
    }

    /// <summary>The player has the controls again from this frame on.</summary>
    public void TakeOver()
    {
        if (driver == null) return;
        driver.Enabled = false;
        note?.Hide();
    }

    // A line near the top of the screen while the game plays itself, under the mission banner and above the hints.
    SceneObject? Note()
    {
        if (Runtime.Find("pnGamePlay") is not { } panel) return null;
        return Scenes.UiParts.Text(panel, "WinningRunNote", "WATCHING A WINNING RUN  -  press any key to take over",
            UiBuilder.Top, new System.Numerics.Vector2(0, -214), new System.Numerics.Vector2(900, 36), Menus.MenuStyle.BodySize, Menus.MenuStyle.Title,
            bold: true).Owner;
    }
}
