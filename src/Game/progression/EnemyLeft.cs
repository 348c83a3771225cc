using System.Collections;
using System.Globalization;
using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Progression;

/// <summary>
/// The enemy tally: feeds in one enemy per spawn point, one at a time, and completes the level when as many have
/// died as there are spawn points. Its counter on screen is the scene's total, lowered by the enemy AI.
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

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        myenemiesleft = enterTotalEnimes;
        SpawnEnemy(enemyPrefab[0]);
        totalEnemiesCount = enemySpawningPoints.Length;
    }

    int shownLeft = int.MinValue, shownTotal = int.MinValue;

    protected override void OnUpdate()
    {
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
            ShownNumber.Put(Timers.instance?.timess ?? 0, timer, timer1, timer2);
            StartRoutine(CompleteLevel());
        }
        else SpawnEnemy(enemyPrefab[Random.Shared.Next(0, enemyPrefab.Length)]);
    }

    void SpawnEnemy(SceneObject template)
    {
        var enemy = Runtime.Spawn(template, template.Node.Position, template.Node.Rotation);
        enemy.SetParent(Owner, keepWorldPose: true);
        enemy.Node.Position = enemySpawningPoints[currentEnemyCount].Position;
    }

    IEnumerator CompleteLevel()
    {
        yield return Wait.Seconds(2);
        GameManager.instance!.LevelComplete();
        Runtime.Clock.TimeScale = 0;
    }
}
