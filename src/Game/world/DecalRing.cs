using FourFronts.Engine;
using FourFronts.Engine.Rendering;

namespace FourFronts.Game.World;

/// <summary>The decals of a ring of marks, all made at once under their holder and hidden until first used.</summary>
static class DecalRing
{
    public static Decal[] Make(SceneObject holder, string name, int count, float size, float aspect, Colour colour)
    {
        var ring = new Decal[count];
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject(name + i);
            o.SetParent(holder, keepWorldPose: false);
            o.Hide();
            ring[i] = o.AddComponent<Decal>(d => (d.Size, d.Aspect, d.Colour) = (size, aspect, colour));
        }
        return ring;
    }

    /// <summary>Room in the window's list of live decals for a whole ring more, so that showing one never grows it.</summary>
    public static void Reserve(GameRuntime runtime, int count)
    {
        var live = runtime.Rendering.Decals;
        live.EnsureCapacity(live.Capacity + count);
    }
}
