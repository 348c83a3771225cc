using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Content.Art;

// The lamps that burn in a level at night. Their glowing parts are unlit, so a lamp reads from afar even where the
// window lights the surfaces round it with only the nearest few.
public static partial class Props
{
    static readonly Material LampGlass = Material.Shared(new Colour(1f, 0.92f, 0.7f), unlit: true);
    static readonly Material Flame = Material.Shared(new Colour(1f, 0.55f, 0.15f), unlit: true);
    static readonly Material FlameCore = Material.Shared(new Colour(1f, 0.85f, 0.4f), unlit: true);
    static readonly Material LampMetal = Material.Shared(new Colour(0.22f, 0.22f, 0.24f), Textures.MetalPlates);

    public static readonly Colour LampLight = new(1f, 0.86f, 0.62f);
    public static readonly Colour FireLight = new(1f, 0.55f, 0.22f);

    /// <summary>A lamp with its light at <paramref name="at"/> in <paramref name="into"/>'s space: a hood, a glowing glass and the light.</summary>
    public static SceneObject Lamp(SceneObject into, string name, Vector3 at, float range = 10f, float intensity = 1.4f)
    {
        var lamp = Group(into, name, at);
        Part(lamp, "Hood", Primitives.Cube, LampMetal, new(0, 0.1f, 0), new(0.36f, 0.12f, 0.3f));
        Part(lamp, "Glass", Primitives.Cube, LampGlass, new(0, 0f, 0), new(0.26f, 0.1f, 0.2f));
        lamp.AddComponent<PointLight>(l => (l.Colour, l.Intensity, l.Range) = (LampLight, intensity, range));
        return lamp;
    }

    /// <summary>A work lamp on a short stand, set on top of a crate <paramref name="height"/> metres up.</summary>
    public static SceneObject WorkLamp(SceneObject into, float height)
    {
        var stand = Group(into, "WorkLamp", new(0.2f, height, 0.1f));
        Part(stand, "Stand", Primitives.Cube, LampMetal, new(0, 0.25f, 0), new(0.05f, 0.5f, 0.05f));
        Part(stand, "Foot", Primitives.Cube, LampMetal, new(0, 0.02f, 0), new(0.3f, 0.04f, 0.3f));
        return Lamp(stand, "Head", new(0, 0.55f, 0), 9f, 1.3f);
    }

    /// <summary>Fire in the mouth of an oil drum: flames and a warm, wide light.</summary>
    public static SceneObject BurningDrum(SceneObject into)
    {
        var fire = Group(into, "Fire", new(0, 0.9f, 0));
        Part(fire, "Flames", Primitives.UnitCone, Flame, new(0, 0.25f, 0), new(0.5f, 0.55f, 0.5f));
        Part(fire, "Core", Primitives.UnitCone, FlameCore, new(0.04f, 0.18f, 0), new(0.3f, 0.35f, 0.3f), AboutY(40));
        Group(fire, "Glow", new(0, 0.7f, 0)).AddComponent<PointLight>(l => (l.Colour, l.Intensity, l.Range) = (FireLight, 1.6f, 9f));
        return fire;
    }

    /// <summary>A truck's two headlights at the cab's front (−Z), and the light they throw ahead.</summary>
    public static SceneObject Headlights(SceneObject into)
    {
        var lights = Group(into, "Headlights", new(0, 1.1f, -3.42f));
        Part(lights, "Left", Primitives.UnitCylinder, LampGlass, new(-0.75f, 0, 0), new(0.3f, 0.04f, 0.3f), AboutX(90));
        Part(lights, "Right", Primitives.UnitCylinder, LampGlass, new(0.75f, 0, 0), new(0.3f, 0.04f, 0.3f), AboutX(90));
        Group(lights, "Beam", new(0, 0.2f, -3f)).AddComponent<PointLight>(l => (l.Colour, l.Intensity, l.Range) = (LampLight, 1.8f, 14f));
        return lights;
    }

    /// <summary>A lamp post (a mast <paramref name="height"/> metres tall on a yard's front) with its lamp on an arm.</summary>
    public static SceneObject LampPost(SceneObject into, float height)
    {
        Part(into, "Pole", Primitives.UnitCylinder, LampMetal, new(0, height / 2, 0), new(0.18f, height, 0.18f));
        Part(into, "Arm", Primitives.Cube, LampMetal, new(0, height - 0.1f, -0.5f), new(0.08f, 0.08f, 1f));
        return Lamp(into, "Lamp", new(0, height - 0.25f, -0.95f), 16f, 1.8f);
    }
}
