/*
 * Builds each scene in the game's catalog and checks the calls that its controls are wired to
 * make. SceneNames installs the game in a throwaway runtime just to read the catalog, so a newly
 * catalogued scene is tested without a list to maintain. Bindings then finds the wired calls by
 * reflection, and the test asks the operation table whether each one is valid.
 */
using System.Reflection;
using FourFronts.Engine;
using FourFronts.Engine.UI;

namespace FourFronts.Game.Tests.Scenes;

public class SceneBindingTests
{
    public static TheoryData<string> SceneNames
    {
        get
        {
            var runtime = new GameRuntime();
            GameSetup.Install(runtime);
            var names = new TheoryData<string>();
            for (var i = 0; i < runtime.Scenes.Catalog.Count; i++) names.Add(runtime.Scenes.Catalog.NameAt(i));
            return names;
        }
    }

    // Every control's event list of the scene, with the control it belongs to.
    static IEnumerable<(Component Control, string List, SceneCall Call)> Bindings(GameRuntime runtime)
    {
        // Inactive objects are included, so hidden panels are checked too. Reflection sees public
        // instance fields alone; a CallList held in a property or private field would be passed
        // over.
        foreach (var c in runtime.FindComponents<Component>(includeInactive: true))
            foreach (var field in c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
                if (field.GetValue(c) is CallList list)
                    foreach (var call in list.Entries) yield return (c, field.Name, call);
    }

    [Theory, MemberData(nameof(SceneNames))]
    public void Every_scene_of_the_game_builds_with_every_bound_call_valid_and_inside_it(string scene)
    {
        var game = new GameTestRuntime();
        GameSetup.Install(game.Runtime);
        game.Open(scene);

        var bindings = Bindings(game.Runtime).ToList();
        foreach (var (control, list, call) in bindings)
        {
            var where = $"{control.Owner.Path}.{list}: {call}";
            Assert.True(call.TargetAlive, where + " targets something destroyed");
            Assert.Null(OperationTable.For(call.Target.GetType()).WhyNot(call.Operation, call.Argument, call.PassesValue));
            var targetScene = call.Target is Component c ? c.Owner.Scene : ((SceneObject)call.Target).Scene;
            Assert.True(targetScene == game.Scene || targetScene == game.Runtime.Scenes.Lasting, where + " targets another scene");
        }
        // An empty list would pass the loop unchecked, so two scenes must yield at least one
        // binding.
        if (scene is "MainMenu" or "LevelSelection") Assert.NotEmpty(bindings);
        game.AssertNoHookFailures();
    }
}
