using System.Numerics;
using FourFronts.Desktop.Rendering;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Tests.Rendering;

public class DrawGroupsTests
{
    const float Pixels = 720 / (2 * 0.577f); // a 720-pixel-high view with a 60° field of view

    // The eye at 1.7 m looking down −Z over a 128 m ground; a box is named by where it stands.
    static (SceneRig Rig, Camera Camera) Field(params (string Name, Vector3 At, Vector3 Scale)[] boxes)
    {
        Camera? camera = null;
        var rig = new SceneRig(s =>
        {
            var eye = s.CreateObject("Eye");
            eye.Node.Position = new Vector3(0, 1.7f, 0);
            camera = eye.AddComponent<Camera>(c => c.FieldOfView = 60);
            var ground = s.CreateObject("Ground");
            ground.AddComponent<MeshVisual>(v =>
            {
                v.Mesh = Primitives.Terrain(128, 128, 64, 64, (_, _) => 0f, "Ground");
                v.Material = Material.Shared(Colour.White);
                v.CastsShadow = false;
            });
            foreach (var (name, at, scale) in boxes)
            {
                var box = s.CreateObject(name);
                box.Node.Position = at;
                box.Node.LocalScale = scale;
                box.AddComponent<MeshVisual>(v => { v.Mesh = Primitives.Cube; v.Material = Material.Shared(new Colour(0.5f, 0.5f, 0.5f)); });
            }
        });
        return (rig, camera!);
    }

    static Matrix4x4 ViewOf(Camera c) => c.ViewMatrix * c.ProjectionMatrix(16f / 9f, 200f);

    [Fact]
    public void The_view_leaves_out_what_it_cannot_see_the_ground_behind_and_parts_under_a_pixel()
    {
        var (rig, camera) = Field(
            ("ahead", new(0, 0.5f, -10), Vector3.One),
            // A wall 40 m long across the field just behind the eye: its bounding sphere reaches far into the view.
            ("wall behind", new(-20, 1, 3), new(40, 2, 0.2f)),
            ("pebble far off", new(0, 0.02f, -150), new(0.04f, 0.04f, 0.04f)),
            ("behind", new(0, 0.5f, 10), Vector3.One));
        var groups = new DrawGroups();
        groups.Collect(rig.Runtime.Rendering.Visuals, ViewOf(camera), camera.Node.Position, Pixels);

        var cube = groups.Opaque.Where(g => g.Mesh == Primitives.Cube).Sum(g => g.Count);
        Assert.Equal(1, cube);
        var ground = groups.Opaque.Where(g => g.Mesh.Name.StartsWith("Ground")).ToList();
        // Only the pieces of ground in front of the eye: about half of the ground's triangles.
        Assert.InRange(ground.Sum(g => g.Count * g.Mesh.TriangleCount), 2048, 6144);
    }

    [Fact]
    public void The_shadow_keeps_the_casters_whose_shadow_can_fall_into_the_view()
    {
        // The sun shines from behind the eye, low: a shadow cast behind the eye falls forward into the view.
        var sun = Vector3.Normalize(new Vector3(0, -0.5f, -1));
        var (rig, camera) = Field(
            ("in view", new(0, 1, -10), Vector3.One),
            ("tall, behind", new(0, 4, 12), new(1, 8, 1)),
            ("behind, shadow falls away to the side", new(30, 1, 8), Vector3.One));
        var casters = new DrawGroups(castersOnly: true);
        var box = Matrix4x4.CreateLookAt(new Vector3(0, 40, 60), new Vector3(0, 0, -10), Axes.Up) * Matrix4x4.CreateOrthographic(120, 120, 1, 200);
        casters.CollectCasters(rig.Runtime.Rendering.Visuals, box, ViewOf(camera), sun, camera.Node.Position, Pixels * 0.3f);

        Assert.Equal(2, casters.Opaque.Sum(g => g.Count));
        Assert.DoesNotContain(casters.Opaque, g => g.Mesh.Name.StartsWith("Ground"));
    }
}
