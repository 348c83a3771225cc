using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Audio;

namespace FourFronts.Kits.Weapons;

/// <summary>
/// The scene's store of impact effects, chosen by the struck collider's surface tag ("Concrete", "Wood", "Dirt",
/// "Metal", "Flesh"). Weapons find it when they start and use it on every hit; nothing is created while shooting.
/// </summary>
public interface IHitEffects
{
    /// <summary>Replays the surface's impact effect at <paramref name="point"/> on a surface facing <paramref name="normal"/>, thrown out towards <paramref name="viewer"/>.</summary>
    void PlayImpact(string surfaceTag, Vector3 point, Vector3 normal, Vector3 viewer);

    /// <summary>Moves the shooter's next decal of the surface's pool to the hit and advances the shooter's cursor.</summary>
    void PlaceDecal(string surfaceTag, Vector3 point, Vector3 normal, DecalCursor cursor);

    /// <summary>Clips of which a random one plays on every hit.</summary>
    IReadOnlyList<AudioClip> RicochetSounds { get; }

    /// <summary>Where ricochets play; none: they play at the hit point.</summary>
    AudioSource? RicochetSource { get; }
}

/// <summary>One shooter's place in each decal pool: every shooter hands out decals in its own ring order.</summary>
public sealed class DecalCursor
{
    public const int Kinds = 4;
    readonly int[] next = new int[Kinds];

    public int this[int kind] => next[kind];

    /// <summary>The index to use for <paramref name="kind"/> in a pool of <paramref name="poolSize"/>, and moves on.</summary>
    public int Take(int kind, int poolSize)
    {
        if (poolSize <= 0) return -1;
        var i = next[kind] % poolSize;
        next[kind] = i + 1 == poolSize ? 0 : i + 1;
        return i;
    }
}
