/*
 * Checks what the render world lists for drawing, how screen effects are limited and reset, and
 * which named parts the models carry. The first two tests load a scene through SceneRig, change
 * its state and load the scene again to see what remains. The third builds models directly on
 * scene objects, without a runtime.
 */
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content.Art;
using FourFronts.Kits.Weapons;

namespace FourFronts.Desktop.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void Visuals_cameras_and_decals_are_listed_only_while_live()
    {
        SceneObject? crate = null, hole = null;
        Camera? main = null, spare = null;
        var rig = new SceneRig(s =>
        {
            crate = Props.Crate(s.CreateObject("Crate"));
            hole = s.CreateObject("Hole");
            hole.AddComponent<Decal>();
            main = s.CreateObject("Main").AddComponent<Camera>();
            spare = s.CreateObject("Spare").AddComponent<Camera>(c => c.IsMain = false);
        });
        var world = rig.Runtime.Rendering;
        Assert.Equal(3, world.Visuals.Count);
        Assert.Single(world.Decals);
        Assert.Same(main, world.MainCamera);

        crate!.Hide();
        hole!.Hide();
        // The camera is disabled as a component, while the objects above are hidden whole; both
        // must take things off the lists. The spare, although not marked as main, then takes over.
        main!.Enabled = false;
        Assert.Empty(world.Visuals);
        Assert.Empty(world.Decals);
        Assert.Same(spare, world.MainCamera);

        // Loading again runs the build callback afresh, so the new crate is shown although the old
        // one was hidden. An equal count also shows that nothing is listed twice.
        rig.Runtime.Scenes.LoadNow("Test");
        Assert.Equal(3, world.Visuals.Count);
    }

    [Fact]
    public void Screen_effects_are_clamped_and_cleared_by_the_next_scene()
    {
        var rig = new SceneRig(_ => { });
        var fx = rig.Runtime.Rendering.Effects;
        fx.Blur = true;
        fx.TintAlpha = 3;
        Assert.Equal(1, fx.TintAlpha);
        // Math.Clamp hands NaN back unchanged, so this case needs handling beyond a plain clamp.
        fx.TintAlpha = float.NaN;
        Assert.Equal(0, fx.TintAlpha);
        // The alpha is 0 after the NaN case. It is raised here so that the 0 checked below can
        // only come from the scene load.
        fx.TintAlpha = 0.5f;
        rig.Runtime.Scenes.LoadNow("Test");
        Assert.False(fx.Blur);
        Assert.Equal(0, fx.TintAlpha);
    }

    [Fact]
    public void Figures_and_guns_have_the_parts_animators_and_weapons_look_for()
    {
        var soldier = SoldierModel.Build(new SceneObject("Enemy"), SoldierLook.Jungle);
        foreach (var part in new[] { "Hips", "Torso", "Head", "ArmL", "ArmR", "LegL", "LegR", "Gun" })
            Assert.NotNull(Models.FindPart(soldier, part));
        Assert.NotNull(Models.FindPart(Models.FindPart(soldier, "Gun")!, "Muzzle"));

        var pistol = GunModels.Pistol(new SceneObject("Pistol"));
        var muzzle = pistol.FindChild("Muzzle")!;
        Assert.True(muzzle.Node.Position.Z < -0.1f, "the muzzle is ahead of the grip (forward is −Z)");

        // Models share meshes and materials, so a crowd costs a few draw calls.
        var other = SoldierModel.Build(new SceneObject("Enemy2"), SoldierLook.Jungle);
        var a = soldier.GetComponentsInChildren<MeshVisual>();
        var b = other.GetComponentsInChildren<MeshVisual>();
        // The pairs are compared in order, so both builds must also add their parts in the same
        // sequence.
        Assert.Equal(a.Select(v => (v.Mesh, v.Material)), b.Select(v => (v.Mesh, v.Material)));
    }
}
