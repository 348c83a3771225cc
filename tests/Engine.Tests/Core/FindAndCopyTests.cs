/*
 * Pins down how scene objects are looked up, copied and re-parented. The lookup test builds a
 * small tree with one inactive branch and queries it by name, path, tag and component type. The
 * copy test spawns a template whose component refers to objects inside and outside it, then checks
 * which references were redirected. The last test moves a child out of a turned parent. Each test
 * uses a TestRuntime of its own, so no state is shared.
 */
using System.Numerics;

namespace FourFronts.Engine.Tests.Core;

public class FindAndCopyTests
{
    /// <summary>
    /// Carries one field for each case the copy must handle: object, component, list, array,
    /// outside reference and plain values, plus a private list that must not be carried over.
    /// </summary>
    class Holder : Component
    {
        public SceneObject? Target;
        public Holder? Peer;
        public List<SceneObject> Items = new();
        public SceneObject[] Array = [];
        public SceneObject? Outside;
        public int Count;
        public string Text = "";
        readonly List<int> scratch = new();
        public List<int> Scratch => scratch;
    }

    [Fact]
    public void FindsByNamePathTagAndType()
    {
        var t = new TestRuntime();
        var canvas = t.Scene.CreateObject("Canvas");
        var panel = t.Scene.CreateObject("pnGamePlay", canvas);
        var x = t.Scene.CreateObject("X", panel);
        x.Tag = "Player";
        var hidden = t.Scene.CreateObject("Hidden", canvas);
        hidden.AddComponent<Holder>();
        hidden.SetActive(false);
        var live = t.Scene.CreateObject("Live").AddComponent<Holder>();

        Assert.Same(x, t.Runtime.Find("Canvas/pnGamePlay/X"));
        Assert.Same(x, t.Runtime.Find("X"));
        Assert.Same(x, t.Runtime.FindWithTag("Player"));
        Assert.Null(t.Runtime.FindWithTag("player"));
        Assert.Null(t.Runtime.Find("Hidden"));                    // by name: active objects only
        Assert.Same(hidden, t.Runtime.Find("Canvas/Hidden"));      // by path: active or not
        // The hidden Holder was made first, yet the live one is returned, because inactive objects
        // are passed over unless includeInactive is set.
        Assert.Same(live, t.Runtime.FindComponent<Holder>());
        Assert.Equal(2, t.Runtime.FindComponents<Holder>(includeInactive: true).Count);
    }

    [Fact]
    public void SpawnedCopyIsDeepAndRemapsReferencesInsideTheTemplate()
    {
        var t = new TestRuntime();
        var outside = t.Scene.CreateObject("Outside");
        // Made with new rather than through the scene, so the template belongs to no scene and its
        // hooks do not run.
        var template = new SceneObject("Enemy") { Tag = "Soldier", Layer = 9 };
        var gun = new SceneObject("Gun");
        gun.SetParent(template, keepWorldPose: false);
        gun.Node.LocalPosition = new Vector3(0.3f, 1.2f, 0);
        var peer = gun.AddComponent<Holder>();
        var h = template.AddComponent<Holder>(x =>
        {
            // Items mixes an inside and an outside object, so the remapping has to decide element
            // by element, not for the list as a whole.
            x.Target = gun; x.Peer = peer; x.Items.Add(gun); x.Items.Add(outside);
            x.Array = [gun]; x.Outside = outside; x.Count = 7; x.Text = "keep";
        });
        h.Scratch.Add(42);

        var copy = t.Runtime.Spawn(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var ch = copy.GetComponent<Holder>()!;
        var copyGun = copy.FindChild("Gun")!;

        Assert.NotSame(template, copy);
        Assert.Equal(("Enemy", "Soldier", 9), (copy.Name, copy.Tag, copy.Layer));
        Assert.Same(copyGun, ch.Target);
        Assert.Same(copyGun.GetComponent<Holder>(), ch.Peer);
        Assert.Equal(new[] { copyGun, outside }, ch.Items);
        Assert.NotSame(h.Items, ch.Items);
        Assert.Same(copyGun, ch.Array[0]);
        Assert.Same(outside, ch.Outside);
        Assert.Equal((7, "keep"), (ch.Count, ch.Text));
        Assert.Empty(ch.Scratch); // private working state starts fresh
        // The gun's local offset (0.3, 1.2, 0) is added to the spawn position (10, 0, 0).
        Assert.Equal(new Vector3(10.3f, 1.2f, 0), copyGun.Node.Position);
        Assert.Null(template.Scene);
        Assert.Equal(ComponentStage.Attached, h.Stage); // the template itself never runs
        Assert.Equal(ComponentStage.Created, ch.Stage);
    }

    [Fact]
    public void ChildPoseFollowsParentAndReparentingKeepsWorldPose()
    {
        var t = new TestRuntime();
        var parent = t.Scene.CreateObject("P");
        parent.Node.Position = new Vector3(5, 0, 0);
        parent.Node.Rotation = Angles.FromEulerDegrees(0, 90, 0);
        var child = t.Scene.CreateObject("C", parent);
        // Turned by the parent's yaw, the offset (0, 0, -2) becomes (-2, 0, 0); added to (5, 0, 0)
        // it gives the expected (3, 0, 0).
        child.Node.LocalPosition = new Vector3(0, 0, -2); // two metres ahead of the parent

        AssertNear(new Vector3(3, 0, 0), child.Node.Position); // yaw 90 turns forward (-Z) to -X
        AssertNear(parent.Node.Forward, child.Node.Forward);

        // With no keepWorldPose argument the world position is kept, so the local pose must be
        // recomputed; the child then becomes a root of the scene.
        child.SetParent(null);
        AssertNear(new Vector3(3, 0, 0), child.Node.Position);
        Assert.Contains(child, t.Scene.Roots);
    }

    /// <summary>
    /// The rotation goes through floating-point trigonometry, so exact equality would fail on
    /// rounding.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
