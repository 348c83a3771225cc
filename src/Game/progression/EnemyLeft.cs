using System.Collections;
using System.Globalization;
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Kits.Enemies;

namespace FourFronts.Game.Progression;

/// <summary>
/// The enemy tally: feeds in one enemy per spawn point, one at a time, and completes the level when as many have
/// died as there are spawn points. Its counter on screen is the scene's total, lowered by the enemy AI.
/// A level can keep <see cref="enemiesAtOnce"/> in the field together, fix the kind per spawn point
/// (<see cref="spawnPrefabs"/>), and no enemy ever appears where the player is looking (EnemyLeft.Fairness).
/// </summary>
public sealed partial class EnemyLeft : Component
{
    static readonly Registry<EnemyLeft> registered = new();
    public static EnemyLeft? instance { get => registered.Value; set => registered.Value = value; }

    public int enterTotalEnimes;
    public UiText? finalEnemyShowText;
    public int myenemiesleft;
    public UiText? timer, timer1, timer2;
    public int totalEnemiesCount;
    public int currentEnemyCount;
    public SceneObject[] enemyPrefab = [];
    public PositionNode[] enemySpawningPoints = [];
    /// <summary>How many enemies are in the field together; 1 feeds them strictly one after another.</summary>
    public int enemiesAtOnce = 1;
    /// <summary>Per spawn point, the template to use there; a missing or null entry takes the random pick.</summary>
    public SceneObject?[] spawnPrefabs = [];
    /// <summary>The dice of the random picks; null uses the run's own (which a recorded run reseeds), a test may set its own.</summary>
    public Random? dice;
    /// <summary>The last death completes the level; off where a mission decides the win and the soldiers are its guards.</summary>
    public bool completesLevel = true;
    /// <summary>Enemies fed in so far; the index of the spawn point used next.</summary>
    public int spawnedCount;

    /// <summary>
    /// A scripted run fixes the dice of the tallies made while it is set, and varies the soldiers' own dice by it, so
    /// that one seed plays one way; unset, the picks are the shared dice's.
    /// </summary>
    public static int? diceSeed;
    int soldierSeedOffset;

    protected override void OnCreated()
    {
        instance = this;
        if (diceSeed is not { } s) return;
        dice = new Random(s);
        soldierSeedOffset = s * 7919;
    }

    protected override void OnStart()
    {
        myenemiesleft = enterTotalEnimes;
        totalEnemiesCount = enemySpawningPoints.Length;
        // The level comes up with its first enemies at their posts: only later arrivals must keep out of sight.
        levelStarting = true;
        SpawnEnemy(enemyPrefab[0]);
        while (spawnedCount < Math.Min(enemiesAtOnce, totalEnemiesCount)) SpawnNext();
        levelStarting = false;
    }

    int shownLeft = int.MinValue, shownTotal = int.MinValue;

    protected override void OnUpdate()
    {
        RetryHeldBackSpawns();
        if (finalEnemyShowText == null || (shownLeft == myenemiesleft && shownTotal == enterTotalEnimes)) return;
        shownLeft = myenemiesleft;
        shownTotal = enterTotalEnimes;
        finalEnemyShowText.Text = string.Create(CultureInfo.InvariantCulture, $"{myenemiesleft}/{enterTotalEnimes}");
    }

    public void MarrGyaEnemy()
    {
        Log.Info("Marr gya enemy");
        currentEnemyCount++;
        if (currentEnemyCount >= totalEnemiesCount)
        {
            if (!completesLevel) return;
            ShownNumber.Put(Timers.instance?.timess ?? 0, timer, timer1, timer2);
            StartRoutine(CompleteLevel());
        }
        else if (spawnedCount < totalEnemiesCount) SpawnNext();
    }

    bool levelStarting;

    void SpawnNext() => SpawnEnemy(enemyPrefab[(dice ?? Runtime.Random).Next(0, enemyPrefab.Length)]);

    void SpawnEnemy(SceneObject template)
    {
        var index = spawnedCount++;
        if (index < spawnPrefabs.Length && spawnPrefabs[index] is { } fixedKind) template = fixedKind;
        if ((levelStarting ? enemySpawningPoints[index].Position : FairSpawnPoint(index)) is not { } at)
        {
            HoldBack(template);
            return;
        }
        Place(template, at, moved: at != enemySpawningPoints[index].Position);
    }

    void Place(SceneObject template, Vector3 at, bool moved)
    {
        var enemy = Runtime.Spawn(template, template.Node.Position, template.Node.Rotation);
        enemy.SetParent(Owner, keepWorldPose: true);
        enemy.Node.Position = at;
        if (enemy.GetComponent<SoldierBrain>() is not { } brain) return;
        brain.seed += soldierSeedOffset;
        // Sent in from another point than its own, it is a reinforcement: it comes looking for the player.
        if (moved)
        {
            brain.ordersFromPost = false;
            brain.order = SoldierOrder.Hunt;
        }
    }

    IEnumerator CompleteLevel()
    {
        yield return Wait.Seconds(2);
        GameManager.instance!.LevelComplete();
        Runtime.Clock.TimeScale = 0;
    }
}
