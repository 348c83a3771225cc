namespace FourFronts.Game.Content.Art;

/// <summary>
/// Seamless grey-scale surface patterns made in code: brightness from 0 to 1 per pixel. Materials tint them with
/// their colour, so one pattern serves every colour of a surface. Each pattern has its own noise seed number.
/// </summary>
static class TexturePatterns
{
    /// <summary>
    /// A multiple of the 64-pixel slabs and 32-pixel planks below, so a tile ends on a whole one.
    /// </summary>
    public const int Size = 128;

    public static float[] Make(Pattern kind, int seed)
    {
        var px = new float[Size * Size];
        var noise = new TileNoise(seed * 7919 + 17);
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            float u = x / (float)Size, v = y / (float)Size;
            // Stored row by row. The clamp matters because some sums pass 1, such as snow at up to
            // 0.9 + 0.08 + 0.04 = 1.02.
            px[y * Size + x] = Math.Clamp(Pixel(kind, u, v, x, y, noise), 0f, 1f);
        }
        return px;
    }

    static float Pixel(Pattern kind, float u, float v, int x, int y, TileNoise n)
    {
        switch (kind)
        {
            case Pattern.Snow:
                return 0.9f + 0.08f * n.Fbm(u, v, 8, 3) + 0.04f * n.Hash(x, y);
            case Pattern.Ice:
            {
                // A crack fades over a pixel or two each side, so that it does not break into steps up close.
                var crack = -0.25f * Math.Clamp(1f - MathF.Abs(n.Fbm(u, v, 4, 3) - 0.5f) / 0.02f, 0f, 1f);
                return 0.82f + 0.12f * n.Fbm(u * 0.25f + v, v, 2, 2) + crack;
            }
            case Pattern.Sand:
            {
                var ripple = 0.05f * MathF.Sin((v + 0.08f * n.Fbm(u, v, 4, 2)) * MathF.PI * 2 * 8);
                return 0.82f + ripple + 0.1f * n.Hash(x, y);
            }
            case Pattern.Rock:
            {
                var f = n.Fbm(u, v, 4, 5);
                return 0.45f + 0.6f * f - (f < 0.35f ? 0.15f : 0f);
            }
            case Pattern.Grass:
                return 0.62f + 0.25f * n.Fbm(u, v, 16, 2) + 0.2f * n.Hash(x, y / 3);
            case Pattern.Leaves:
            {
                var blob = n.Fbm(u, v, 12, 2);
                return blob > 0.5f ? 0.85f + 0.15f * n.Hash(x, y) : 0.5f + 0.3f * blob;
            }
            case Pattern.Concrete:
            {
                var seam = x % 64 < 2 || y % 64 < 2 ? -0.2f : 0f;
                var speck = n.Hash(x, y) > 0.96f ? -0.2f : 0f;
                return 0.78f + 0.15f * n.Fbm(u, v, 8, 4) + seam + speck;
            }
            case Pattern.MetalPlates:
            {
                int px = x % 64, py = y % 64;
                var seam = px < 2 || py < 2 ? -0.35f : px < 3 || py < 3 ? 0.12f : 0f;
                int rx = px - 6, ry = py - 6, rx2 = px - 58, ry2 = py - 58;
                var rivet = Near(rx, ry) || Near(rx2, ry) || Near(rx, ry2) || Near(rx2, ry2) ? 0.18f : 0f;
                return 0.72f + 0.1f * n.Fbm(u, v * 0.2f, 4, 2) + seam + rivet;
            }
            case Pattern.Wood:
            {
                var grain = MathF.Sin((u * 24 + 3 * n.Fbm(u, v, 2, 3)) * MathF.PI);
                var plank = x % 32 < 1 ? -0.3f : 0f;
                return 0.72f + 0.12f * grain + 0.08f * n.Hash(x / 2, y / 8) + plank;
            }
            case Pattern.Drift:
            {
                // Wind-carved snow: low ripples across the wind, soft hollows, and glints of crust.
                var ripple = 0.035f * MathF.Sin((u * 6 + v * 2 + 0.7f * n.Fbm(u, v, 3, 3)) * MathF.PI * 2);
                var glint = n.Hash(x, y) > 0.985f ? 0.08f : 0f;
                return 0.82f + 0.14f * n.Fbm(u, v, 4, 4) + ripple + glint;
            }
            case Pattern.Earth:
            {
                // Baked earth: broad mottling split by thin dark cracks.
                var crack = MathF.Abs(n.Fbm(u, v, 6, 2) - 0.5f) < 0.018f ? -0.3f : 0f;
                return 0.74f + 0.22f * n.Fbm(u, v, 4, 4) + 0.06f * n.Hash(x, y) + crack;
            }
            case Pattern.Strata:
            {
                // Sandstone: bands of harder and softer rock, wavy, with grit.
                var band = MathF.Sin((v * 10 + 0.6f * n.Fbm(u, v, 2, 3)) * MathF.PI * 2);
                return 0.7f + 0.12f * band + 0.16f * n.Fbm(u, v, 8, 3) + 0.05f * n.Hash(x, y);
            }
            case Pattern.Mud:
            {
                // Wet mud: smooth and dark where it pools, lumpy between.
                var f = n.Fbm(u, v, 4, 4);
                return f < 0.42f ? 0.6f + 0.1f * f : 0.7f + 0.3f * n.Fbm(u, v, 16, 2);
            }
            case Pattern.Moss:
            {
                var clump = n.Fbm(u, v, 16, 3);
                return 0.62f + 0.35f * clump * clump + 0.12f * n.Hash(x, y);
            }
            case Pattern.Asphalt:
            {
                // Fine aggregate, darker oily stains, the odd pale chip.
                var stain = n.Fbm(u, v, 3, 4) < 0.4f ? -0.12f : 0f;
                var chip = n.Hash(x, y) > 0.97f ? 0.2f : 0f;
                return 0.8f + 0.14f * n.Hash(x, y) - 0.07f + stain + chip;
            }
            case Pattern.Gravel:
            {
                // Pebbles: cells of lattice noise, each stone lit on one side.
                var stone = n.Fbm(u, v, 32, 2);
                return 0.5f + 0.45f * stone + (stone > 0.55f ? 0.1f : -0.05f) + 0.08f * n.Hash(x, y);
            }
            case Pattern.Tread:
            {
                // Tyre or track tread across a strip: bars with grooves between, worn at the edges.
                var bar = (y % 16) < 10 ? 0.35f : 0f;
                var worn = 0.3f * MathF.Abs(u - 0.5f) * 2;
                return 0.55f + bar - worn + 0.1f * n.Hash(x, y);
            }
            case Pattern.Brick:
            {
                // Running bond: each course shifted half a brick, every brick a shade of its own.
                var course = y / 16;
                var bx = (x + course % 2 * 16) % 32;
                if (y % 16 < 2 || bx < 2) return 0.42f + 0.05f * n.Hash(x, y);
                return 0.7f + 0.14f * n.Hash((x + course % 2 * 16) / 32, course) + 0.08f * n.Fbm(u, v, 8, 3);
            }
            case Pattern.Logs:
            {
                // Round logs laid one on another: lit on the crown, dark in the seam between two.
                var t = y % 32 / 32f;
                if (t < 0.06f) return 0.25f;
                var grain = MathF.Sin((u * 6 + 2 * n.Fbm(u, v, 2, 3)) * MathF.PI * 4);
                return 0.45f + 0.35f * MathF.Sin(t * MathF.PI) + 0.05f * grain + 0.05f * n.Hash(x / 4, y);
            }
            default:
                return 1f;
        }
    }

    /// <summary>The ways this file knows to draw a surface.</summary>
    public enum Pattern { Snow, Ice, Sand, Rock, Grass, Leaves, Concrete, MetalPlates, Wood, Brick, Logs, Drift, Earth, Strata, Mud, Moss, Asphalt, Gravel, Tread }

    /// <summary>
    /// A disc of radius 2: (0, 2) is inside as 4 &lt;= 4, (2, 2) is not.
    /// </summary>
    static bool Near(int dx, int dy) => dx * dx + dy * dy <= 4;

    /// <summary>Value noise that repeats every unit, so textures tile without seams.</summary>
    readonly struct TileNoise(int seed)
    {
        public float Hash(int x, int y)
        {
            unchecked
            {
                // The products are meant to overflow and wrap, which mixes the bits.
                var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
                h = (h ^ (h >> 13)) * 1274126177u;
                // Keeps 24 bits, which a float holds exactly, and divides by their maximum, giving
                // 0 to 1 inclusive.
                return ((h ^ (h >> 16)) & 0xffffff) / 16777215f;
            }
        }

        float Lattice(float u, float v, int period)
        {
            float fx = u * period, fy = v * period;
            int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
            float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
            // C# remainders keep the sign, hence the second step: -1 with period 4 gives 3. Cell 4
            // gives 0, joining the last column to the first.
            int Wrap(int i) => ((i % period) + period) % period;
            float a = Hash(Wrap(x0), Wrap(y0)), b = Hash(Wrap(x0 + 1), Wrap(y0));
            float c = Hash(Wrap(x0), Wrap(y0 + 1)), d = Hash(Wrap(x0 + 1), Wrap(y0 + 1));
            // Bilinear blend of the four corners; tx = ty = 1 leaves just d.
            return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
        }

        /// <summary>
        /// Flat at 0 and 1, so no creases show where cells meet.
        /// </summary>
        static float Smooth(float t) => t * t * (3 - 2 * t);

        /// <summary>Octaves of lattice noise from <paramref name="period"/> cells a tile upwards, 0 to 1.</summary>
        public float Fbm(float u, float v, int period, int octaves)
        {
            float sum = 0, amp = 0.5f, total = 0;
            for (var o = 0; o < octaves; o++, period *= 2, amp *= 0.5f)
            {
                sum += Lattice(u, v, period) * amp;
                total += amp;
            }
            // Dividing by the summed weights, 0.875 for three octaves, keeps the range 0 to 1;
            // octaves must be at least 1, or this is 0 / 0.
            return sum / total;
        }
    }
}
