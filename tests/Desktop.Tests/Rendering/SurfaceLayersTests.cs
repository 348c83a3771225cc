/*
 * Checks how three one-channel patterns are packed into a texture and blended as colour layers of
 * a material, and how the scene's sun and look set the light on airborne particles.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Tests.Rendering;

public class SurfaceLayersTests
{
    /// <summary>
    /// A square one-channel pattern with the same value at each pixel, so a packed value tells
    /// which pattern it came from.
    /// </summary>
    static TextureData Flat(string name, float value, int size = 4) => new(name, size, () => Enumerable.Repeat(value, size * size).ToArray());

    [Fact]
    public void Three_patterns_pack_into_one_texture_a_channel_each_and_only_three_of_one_size_pack()
    {
        var packed = TextureData.Pack("Packed", Flat("A", 0.1f), Flat("B", 0.5f), Flat("C", 0.9f));
        Assert.Equal(3, packed.Channels);
        Assert.Equal(4 * 4 * 3, packed.Pixels.Length);
        // Channels are interleaved, three values a pixel, so indices 15 to 17 are pixel 5.
        Assert.Equal([0.1f, 0.5f, 0.9f], packed.Pixels[15..18]);
        Assert.Throws<ArgumentException>(() => TextureData.Pack("Odd", Flat("A", 0f), Flat("B", 0f, size: 8), Flat("C", 0f)));
        // Here the sizes agree, but packed already has three channels.
        Assert.Throws<ArgumentException>(() => TextureData.Pack("Twice", packed, Flat("B", 0f), Flat("C", 0f)));

        var layers = new SurfaceLayers(packed, Colour.White, Colour.Red, new Colour(0, 0, 1));
        Assert.Same(Material.Layered(layers, 8f), Material.Layered(layers, 8f));
        Assert.Same(layers, Material.Layered(layers, 8f).Clone().Layers);
        // Weights times layer colours: red 0.25 + 0.25, green 0.25, blue 0.25 + 0.5.
        Assert.Equal(new Colour(0.5f, 0.25f, 0.75f), layers.Blend(new Colour(0.25f, 0.25f, 0.5f), 1f));
    }

    [Fact]
    public void Particles_in_the_air_take_the_scenes_light_dim_at_night_and_full_by_day()
    {
        var day = AirLight.Of(new DirectionalLight(), null);
        var night = AirLight.Of(new DirectionalLight { Intensity = 0.15f, Ambient = new Colour(0.06f, 0.07f, 0.1f), Colour = new Colour(0.6f, 0.7f, 1f) },
            new SceneLook { SkyTop = new Colour(0.02f, 0.03f, 0.08f) });
        Assert.InRange(day.X, 0.9f, 1.4f);
        Assert.True(night.X < 0.25f && night.Y < 0.25f && night.Z < 0.3f, $"night air lit {night}");
        // A sun low on the horizon lights the air less than one high up.
        Assert.True(AirLight.Of(new DirectionalLight { Direction = new Vector3(1, -0.05f, 0) }, null).X < day.X);
        // A NaN intensity gives plain white, so it does not spread into the particles' colours.
        Assert.Equal(Vector3.One, AirLight.Of(new DirectionalLight { Intensity = float.NaN }, null));
    }
}
