using FourFronts.Engine;

namespace FourFronts.Game.Progression;

/// <summary>Picks the level of a gameplay scene when it starts: activates it and puts the player at its spawn point.</summary>
public sealed class LevelManager : Component
{
    public SceneObject[] Levels = [];
    public SceneObject? Player;
    public bool respawnPlayer;
    public SceneObject[] playerSpawns = [];
    public int curLevel;
    public bool testLevel;
    public int testLevelNum = 1;

    protected override void OnStart()
    {
        if (testLevel)
        {
            curLevel = testLevelNum;
            Preferences.Instance.Level = testLevelNum;
        }
        else
        {
            var prefs = Preferences.Instance;
            curLevel = prefs.CurrentLevelOf(prefs.EnvIndex) ?? curLevel;
        }

        var movePlayer = Player != null && respawnPlayer;
        // A level number this scene has no content for is refused as a whole, before anything is moved.
        if (curLevel < 1 || curLevel > Levels.Length || (movePlayer && curLevel > playerSpawns.Length))
        {
            Log.Error($"level {curLevel} is not in this scene ({Levels.Length} levels, {playerSpawns.Length} spawn points)");
            return;
        }

        if (movePlayer)
        {
            var spawn = playerSpawns[curLevel - 1].Node;
            Player!.Node.Position = spawn.Position;
            Player.Node.Rotation = spawn.Rotation;
        }
        Levels[curLevel - 1].Show();
        Log.Info("level " + Preferences.Instance.Level);
    }
}
