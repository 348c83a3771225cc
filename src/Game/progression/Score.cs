using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Economy;

namespace FourFronts.Game.Progression;

/// <summary>The score counter: pays 50 to 99 coins for every kill and shows one of its objects for it.</summary>
public sealed partial class Score : Component
{
    static readonly Registry<Score> registered = new();
    public static Score? instance { get => registered.Value; set => registered.Value = value; }

    public SceneObject[] scoreobjects = [];
    public int curentindex;
    public int score;
    public UiText? textScore;
    ShownNumber shown;

    protected override void OnStart()
    {
        instance = this;
        score = Runtime.Settings.Balance(Currency.Coins);
        shown.Show(score, textScore);
    }

    // Reread every frame: grants and purchases elsewhere change the balance between kills.
    protected override void OnUpdate()
    {
        score = Runtime.Settings.Balance(Currency.Coins);
        shown.Show(score, textScore);
    }

    public void NewRandomObject()
    {
        var drawn = Runtime.Random.Next(0, scoreobjects.Length);
        scoreobjects[curentindex].Hide();
        curentindex = drawn;
        scoreobjects[curentindex].Show();

        score = Capped.Add(score, Runtime.Random.Next(50, 100));
        shown.Show(score, textScore);
        Runtime.Settings.SetBalance(Currency.Coins, score);
    }
}
