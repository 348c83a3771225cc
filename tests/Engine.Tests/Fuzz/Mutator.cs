/*
 * Turns a valid byte array into a damaged one by picking, one to four times, a place and one of
 * six edits: overwrite a byte, insert a stray fragment, cut out a few bytes, cut off the tail,
 * repeat a chunk or insert noise. The choices, and the public pick methods, draw from one seeded
 * Random, so the same seed and the same order of calls give the same damage. Adding or moving a
 * draw changes what follows it.
 */
using System.Text;

namespace FourFronts.Engine.Tests.Fuzz;

/// <summary>Damages a good file the ways disks, editors and people do: flipped and lost bytes, cut ends, stray text and broken characters.</summary>
sealed class Mutator(int seed)
{
    readonly Random random = new(seed);

    static readonly byte[][] Strays =
    [
        [0xFF], [0xC0, 0xAF], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0xC3], [0x00], [0xEF, 0xBB, 0xBF],
        "\\ud800"u8.ToArray(), "\\udc00\\ud800"u8.ToArray(), "\\u0000"u8.ToArray(), "\\"u8.ToArray(), "\""u8.ToArray(),
        "{"u8.ToArray(), "}"u8.ToArray(), "["u8.ToArray(), ","u8.ToArray(), ":"u8.ToArray(), "//"u8.ToArray(), "/*"u8.ToArray(),
        "1e400"u8.ToArray(), "-2147483649"u8.ToArray(), "NaN"u8.ToArray(), "null"u8.ToArray(), "\r\n"u8.ToArray(),
        Encoding.UTF8.GetBytes(new string('[', 200)), Encoding.UTF8.GetBytes("🎯é∑"),
    ];

    public int Next(int max) => random.Next(max);

    public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>One to four damages of <paramref name="good"/>.</summary>
    public byte[] Damage(byte[] good)
    {
        var bytes = new List<byte>(good);
        for (var n = 1 + random.Next(4); n > 0; n--)
        {
            // An emptied list stays workable: the place is 0, the removals take nothing and the
            // inserts can fill it again.
            var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0: if (bytes.Count > 0) bytes[at] = (byte)random.Next(256); break;
                case 1: bytes.InsertRange(at, Pick(Strays)); break;
                case 2: bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(16))); break;
                case 3: bytes.RemoveRange(at, bytes.Count - at); break;
                // Copies up to eight bytes from a start that keeps the run inside the list: with
                // 100 bytes it is 0 to 92, with 5 it is 0.
                case 4: bytes.InsertRange(at, bytes.GetRange(random.Next(bytes.Count + 1 - Math.Min(bytes.Count, 8)), Math.Min(bytes.Count, 8))); break;
                default:
                    var noise = new byte[1 + random.Next(8)];
                    random.NextBytes(noise);
                    bytes.InsertRange(at, noise);
                    break;
            }
        }
        return bytes.ToArray();
    }
}
