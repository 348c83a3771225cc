/*
 * Checks the weights that mix a front's ground layers, which the terrain mesh carries as vertex
 * colours: R for the first (cover) layer, G for the second, B for the third (steep) one. The first
 * test builds a mesh for each level straight from the front's height function and layers, and the
 * second feeds awkward height functions to the blend alone. The third opens a gameplay scene and
 * reads the weights from the ground found there, so it also covers the path from the chosen
 * environment to the mesh and its material.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.Content;
using FourFronts.Game.Menus;
using FourFronts.Game.Progression;
using FourFronts.Game.Scenes;

namespace FourFronts.Game.Tests.Content;

public class GroundLayersTests
{
    [Fact]
    public void Every_levels_ground_blend_is_finite_and_never_dark()
    {
        foreach (var front in Fronts.All)
        foreach (var level in front.Levels)
        {
            var layers = front.Ground.Layers(level);
            var mesh = GamePlaySceneBuilder.LayeredTerrain((x, z) => front.Ground.Height(level, x, z), layers, GroundShape.MeshCells, level.Number, "Check");
            var where = $"{front} level {level.Number}";
            Assert.Equal(mesh.VertexCount, mesh.Colours!.Length);
            foreach (var w in mesh.Colours)
            {
                // Finiteness is tested before the range so that a NaN is reported with the level
                // it came from.
                Assert.True(float.IsFinite(w.R) && float.IsFinite(w.G) && float.IsFinite(w.B), $"{where}: a weight is not a number");
                Assert.InRange(w.R + w.G + w.B, 0.75f, 1.001f);
                // The blend under a middling pattern and white light: never near black (a dark lake once came of NaN weights).
                var c = layers.Surface.Blend(w, 0.8f);
                // This is perceived brightness, in which green counts most: a colour of (0.10,
                // 0.15, 0.10) gives 0.03 + 0.0885 + 0.011 = 0.1295 and just passes.
                Assert.True(0.3f * c.R + 0.59f * c.G + 0.11f * c.B > 0.12f, $"{where}: the ground is drawn dark");
            }
        }
    }

    [Fact]
    public void A_flat_ground_record_without_relief_blends_as_its_first_layer_with_finite_weights()
    {
        var layers = FourFronts.Game.Content.Frozen.FrozenFront.LakeLayers with { SecondAt = new LayerPlace(Low: 1, High: 1), ThirdAt = new LayerPlace(Steep: 1) };
        // The third function steps to infinity at x = 0 and is sampled at x = 3, so a slope taken
        // there as a difference of heights is infinity minus infinity, which is NaN.
        foreach (var height in new Func<float, float, float>[] { (_, _) => 0f, (_, _) => float.NaN, (x, _) => x > 0 ? float.PositiveInfinity : 0f })
        {
            var w = layers.Blend(height, 3f, -7f, 1);
            // One check on the sum is enough, since a NaN or an infinity in any channel leaves the
            // sum not finite.
            Assert.True(float.IsFinite(w.R + w.G + w.B));
            Assert.True(w.R > 0.75f && w.G < 0.01f && w.B < 0.01f, $"flat ground blends {w}");
        }
    }

    [Theory]
    [InlineData("FrozenGamePlay", 1)]
    [InlineData("DesertGamePlay", 2)]
    public void The_built_ground_shows_the_steep_layer_on_slopes_and_the_cover_on_the_flat(string scene, int env)
    {
        var game = new GameTestRuntime();
        GameSetup.Install(game.Runtime);
        Preferences.Instance.EnvIndex = env;
        game.Open(scene);
        var ground = game.Runtime.Find("Levels/Level1/Ground")!.GetComponent<MeshVisual>()!;
        var mesh = ground.Mesh!;
        Assert.NotNull(ground.Material!.Layers);
        Assert.Equal(3, ground.Material.Texture!.Channels);

        var (steep, flat) = (new List<Colour>(), new List<Colour>());
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var (p, n) = (mesh.Positions[i], Vector3.Normalize(mesh.Normals[i]));
            // The Y of a unit normal is the cosine of the slope: below 0.8 is steeper than about
            // 37 degrees, above 0.995 is flatter than about 6. Slopes in between go in neither
            // list, which keeps mixed ground out of both averages.
            if (n.Y < 0.8f) steep.Add(mesh.Colours![i]);
            else if (n.Y > 0.995f && MathF.Abs(p.X) < 20 && MathF.Abs(p.Z) < 20) flat.Add(mesh.Colours![i]);
        }
        Assert.NotEmpty(steep);
        Assert.NotEmpty(flat);
        // The rise at the arena's edge is rock; the middle of the arena is the front's cover, with some variety.
        Assert.True(steep.Average(w => w.B / (w.R + w.G + w.B)) > 0.9f, "slopes are not the steep layer");
        // Dividing by the sum removes the shade and leaves only the layer's share.
        Assert.True(flat.Average(w => w.R / (w.R + w.G + w.B)) > 0.5f, "the flat is not mostly the cover layer");
        // Here the sum stays undivided, because it is the shade itself that must vary.
        Assert.True(flat.Max(w => w.R + w.G + w.B) - flat.Min(w => w.R + w.G + w.B) > 0.05f, "the flat is one shade");
    }
}
