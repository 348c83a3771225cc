/*
 * Holds the fixed lesson script that the first Frozen level takes as its Tutorial.
 */
namespace FourFronts.Game.Content.Frozen;

/// <summary>The lessons of the Frozen front's first level, one per thing a recruit must know; {Action} is the player's key.</summary>
public static class FrozenTutorial
{
    /// <summary>
    /// Order matters: ORDERS has the player open the orders with TAB, and OBJECTIVE, right after
    /// it, has TAB close them. Names in braces stand for actions, while keys written plainly, such
    /// as TAB, are fixed text here.
    /// </summary>
    public static readonly TutorialScript Basics = new(
    [
        new("MOVE", "Walk with W A S D. Hold {Run} to run.", "WASD"),
        new("LOOK", "Move the mouse to look around.", "MOUSE"),
        new("PICK UP", "Press {Use} to pick up weapons and supplies, or to use things in reach.", "{Use}"),
        new("AIM", "Hold the RIGHT mouse button to aim down the sights.", "RMB"),
        new("SHOOT", "Click the LEFT mouse button to fire.", "LMB"),
        new("HEALTH", "Your health is at the bottom left. Press {HealthPack} to use a health pack.", "{HealthPack}"),
        new("ORDERS", "Press TAB to read your mission orders at any time.", "TAB"),
        new("OBJECTIVE", "The line at the top says what to do next. Press TAB to close the orders.", "TAB"),
        new("RADAR", "Red dots on the radar are enemies. Turn to face one.", "MAP"),
    ], "Training: do what each lesson asks");
}
