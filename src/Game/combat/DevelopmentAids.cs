using System.Collections;
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Engine.UI;
using System.Numerics;

namespace FourFronts.Game.Combat;

/// <summary>
/// A development aid: each press of Space drops a copy of <see cref="testObject"/> at whole-number coordinates
/// (x in [−20, 20), y in [−15, 15), z in [0, 30)) that is gone 5 seconds later.
/// </summary>
public sealed class Test : Component
{
    public SceneObject? testObject;
    public float lifetime = 5f;

    protected override void OnUpdate()
    {
        if (testObject == null || !Runtime.Input.GetKeyDown(Key.Space)) return;
        var dice = Runtime.Random;
        var at = new Vector3(dice.Next(-20, 20), dice.Next(-15, 15), dice.Next(0, 30));
        var copy = Runtime.Spawn(testObject, at, Quaternion.Identity);
        Runtime.Destroy(copy, lifetime);
    }
}

/// <summary>A development aid: T loads the scene again, F1 shows or hides the help text.</summary>
public sealed class GameManagerDemo : Component
{
    public UiText? help;
    public bool showHelp = true;

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.T)) Runtime.Scenes.Load(Runtime.Scenes.ActiveBuildIndex);
        if (input.GetKeyDown(Key.F1)) showHelp = !showHelp;
        if (help != null) help.Enabled = showHelp;
    }
}
