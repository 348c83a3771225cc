using System.Numerics;
using FourFronts.Engine.Rendering;
using static FourFronts.Engine.Rendering.Models;

namespace FourFronts.Game.Content.Buildings;

// Steps and pitched roofs: the pieces that are not walls.
public sealed partial class Building
{
    /// <summary>
    /// A flight of <paramref name="steps"/> solid steps from <paramref name="foot"/> (the middle of the lowest step's
    /// front edge) along <paramref name="along"/> (a unit x or z), rising <paramref name="rise"/> in all.
    /// </summary>
    public Building Stairs(Material material, string tag, Vector3 foot, Vector3 along, float width, float rise, int steps, float tread = 0.32f)
    {
        var across = Vector3.Abs(new Vector3(along.Z, 0, along.X)) * width;
        for (var i = 0; i < steps; i++)
        {
            // Each step is a block down into the ground, so nothing can be walked under and nothing hangs where the
            // ground falls away.
            var top = foot.Y + rise * (i + 1) / steps;
            var bottom = foot.Y - 0.5f;
            var center = foot + along * (tread * (i + 0.5f));
            center.Y = (top + bottom) / 2;
            Box(material, center, across + Vector3.Abs(along) * tread + new Vector3(0, top - bottom, 0), tag);
        }
        return this;
    }

    /// <summary>
    /// A pitched roof over <paramref name="width"/> (x) by <paramref name="length"/> (z) whose ridge runs along z,
    /// <paramref name="rise"/> over the eaves at <paramref name="eaves"/>; <paramref name="topping"/> lays a second skin
    /// on it (snow, thatch). A solid ceiling at the eaves keeps bullets and grenades out.
    /// </summary>
    public Building Gable(Material material, string tag, float eaves, float width, float length, float rise, float overhang = 0.4f, Material? topping = null, float cx = 0, float cz = 0)
    {
        var half = width / 2 + overhang;
        var slope = MathF.Sqrt(half * half + rise * rise);
        var angle = MathF.Atan2(rise, half) * 180f / MathF.PI;
        foreach (var side in new[] { -1f, 1f })
        {
            var turn = AboutZ(-side * angle);
            var center = new Vector3(cx + side * half / 2, eaves + rise / 2, cz);
            Box(material, center, new Vector3(slope, 0.16f, length + 2 * overhang), turn: turn);
            if (topping != null)
                Box(topping, center + Vector3.Transform(new Vector3(0, 0.1f, 0), turn), new Vector3(slope * 0.96f, 0.06f, length + 2 * overhang - 0.1f), turn: turn);
        }
        // The gable ends: a stack of ever shorter boards closing the triangle under the roof.
        for (var i = 0; i < 4; i++)
        {
            var w = width * (1 - (i + 0.5f) / 4);
            foreach (var end in new[] { -1f, 1f })
                Box(material, new Vector3(cx, eaves + rise * (i + 0.5f) / 4, cz + end * length / 2), new Vector3(w, rise / 4, 0.14f));
        }
        return Solid(tag, new Vector3(cx, eaves + 0.05f, cz), new Vector3(width, 0.1f, length));
    }
}
