/*
 * Vets a PNG by walking its chunks once in file order, gathering the IDAT bodies and inflating
 * them only to count the bytes, and also writes RGBA pixels out in the same format. TryRead hands
 * the work to Read, which returns a problem text or null for a sound picture. Read takes the
 * expected unpacked length from Header.PackedSize and lets UnpacksTo compare it with the real one.
 * The encoding side shares Signature and Crc32 with the reading side, and the checksum table is
 * the only data kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace FourFronts.Engine.Web;

/// <summary>
/// Checks that downloaded bytes are a whole, sound PNG picture of a bounded size before anything decodes them:
/// the signature, every chunk's length and checksum, the header's size and format, and that the picture data
/// unpacks to exactly the bytes its size calls for (so a small file cannot unpack into a huge one).
/// </summary>
public static class PngPicture
{
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>True for a sound PNG of at most <paramref name="maxSide"/> pixels a side; otherwise false and why.</summary>
    public static bool TryRead(byte[] bytes, int maxSide, out int width, out int height, out string problem)
    {
        // Read sets the size only after its last check, so both stay 0 whenever a problem is
        // returned.
        width = height = 0;
        problem = Read(bytes, maxSide, ref width, ref height) ?? "";
        return problem.Length == 0;
    }

    static string? Read(byte[] bytes, int maxSide, ref int width, ref int height)
    {
        if (bytes is null || bytes.Length < Signature.Length || !bytes.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            return "not a PNG picture";
        var pos = Signature.Length;
        var header = default(Header);
        var seenHeader = false;
        var palette = false;
        var ended = false;
        using var data = new MemoryStream();
        while (!ended)
        {
            // 12 bytes is the smallest chunk: length, type and checksum of 4 bytes each around an
            // empty body. Since only IEND ends the loop, a file without one also fails here.
            if (bytes.Length - pos < 12) return "the picture is cut short";
            var length = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(pos));
            // Compared as unsigned before any cast: a length of 0xFFFFFFFF would turn into -1 as
            // an int. Past this line the length fits in the array, so the int casts below lose
            // nothing.
            if (length > (uint)(bytes.Length - pos - 12)) return "the picture is cut short";
            var type = bytes.AsSpan(pos + 4, 4);
            var body = bytes.AsSpan(pos + 8, (int)length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(pos + 8 + (int)length));
            if (Crc32.Of(bytes.AsSpan(pos + 4, 4 + (int)length)) != crc) return "a part of the picture is damaged";
            pos += 12 + (int)length;
            if (!seenHeader)
            {
                // The header must come first and be exactly 13 bytes, because Header.Parse indexes
                // up to byte 12.
                if (!type.SequenceEqual("IHDR"u8) || length != 13) return "the picture has no header";
                if (Header.Parse(body) is not { } h) return "the picture's format is not valid";
                header = h;
                seenHeader = true;
                if (h.Width > maxSide || h.Height > maxSide) return $"the picture is {h.Width}x{h.Height}, more than {maxSide} pixels a side";
                continue;
            }
            if (type.SequenceEqual("PLTE"u8)) palette = true;
            else if (type.SequenceEqual("IDAT"u8)) data.Write(body);
            else if (type.SequenceEqual("IEND"u8)) ended = true;
        }
        if (header.ColourType == 3 && !palette) return "the picture's palette is missing";
        if (data.Length == 0) return "the picture holds no pixels";
        // Writing left the position at the end; without the rewind the decompressor would find no
        // input.
        data.Position = 0;
        if (!UnpacksTo(data, header.PackedSize())) return "the picture's pixels are damaged";
        width = header.Width;
        height = header.Height;
        return null;
    }

    /// <summary>Encodes 8-bit RGBA pixels (rows from the top) as a PNG picture.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4) throw new ArgumentException("the pixels do not match the size");
        using var raw = new MemoryStream();
        // The compressor must be disposed before raw is read, since that flushes its last bytes;
        // leaveOpen keeps raw usable afterwards.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            for (var y = 0; y < height; y++)
            {
                // Each row starts with filter type 0 (unfiltered), the extra byte per row that
                // RowsOf counts.
                z.WriteByte(0);
                z.Write(rgba.Slice(y * width * 4, width * 4));
            }
        Span<byte> ihdr = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr[4..], (uint)height);
        // 8 bits per channel and colour type 6, which is RGBA.
        ihdr[8] = 8;
        ihdr[9] = 6;
        using var png = new MemoryStream();
        png.Write(Signature);
        WriteChunk(png, "IHDR"u8, ihdr);
        // GetBuffer returns the whole backing array, which can be longer than what was written,
        // hence the cut to Length.
        WriteChunk(png, "IDAT"u8, raw.GetBuffer().AsSpan(0, (int)raw.Length));
        WriteChunk(png, "IEND"u8, []);
        return png.ToArray();
    }

    /// <summary>The checksum a chunk carries, over its type and body.</summary>
    public static uint ChunkChecksum(ReadOnlySpan<byte> typeAndBody) => Crc32.Of(typeAndBody);

    static void WriteChunk(Stream to, ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)body.Length);
        to.Write(word);
        var typed = new byte[4 + body.Length];
        type.CopyTo(typed);
        body.CopyTo(typed.AsSpan(4));
        to.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Of(typed));
        to.Write(word);
    }

    /// <summary>
    /// Unpacks into one reused buffer and stops once the total passes the expected size, so an
    /// oversized stream costs at most one buffer more than that. Too few bytes fail as well.
    /// </summary>
    static bool UnpacksTo(Stream packed, long expected)
    {
        try
        {
            using var z = new ZLibStream(packed, CompressionMode.Decompress);
            var buffer = new byte[64 * 1024];
            long total = 0;
            int n;
            while ((n = z.Read(buffer, 0, buffer.Length)) > 0)
            {
                total += n;
                if (total > expected) return false;
            }
            return total == expected;
        }
        catch (InvalidDataException) { return false; }
    }

    readonly record struct Header(int Width, int Height, int BitDepth, int ColourType, bool Interlaced)
    {
        public static Header? Parse(ReadOnlySpan<byte> b)
        {
            var w = BinaryPrimitives.ReadUInt32BigEndian(b);
            var h = BinaryPrimitives.ReadUInt32BigEndian(b[4..]);
            int depth = b[8], colour = b[9];
            var depthOk = colour switch
            {
                0 => depth is 1 or 2 or 4 or 8 or 16,
                3 => depth is 1 or 2 or 4 or 8,
                2 or 4 or 6 => depth is 8 or 16,
                _ => false,
            };
            // The unsigned sizes are held to int.MaxValue so that the casts below cannot turn
            // negative.
            if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue || !depthOk || b[10] != 0 || b[11] != 0 || b[12] > 1) return null;
            return new Header((int)w, (int)h, depth, colour, b[12] == 1);
        }

        int Channels => ColourType switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };

        /// <summary>Bytes of the unpacked picture data: each row of each pass is a filter byte and its pixels.</summary>
        public long PackedSize()
        {
            if (!Interlaced) return RowsOf(Width, Height);
            // The seven passes of the interlace pattern: start and step in x and y.
            ReadOnlySpan<int> pass = [0, 0, 8, 8, 4, 0, 8, 8, 0, 4, 4, 8, 2, 0, 4, 4, 0, 2, 2, 4, 1, 0, 2, 2, 0, 1, 1, 2];
            long total = 0;
            for (var p = 0; p < 7; p++)
            {
                // Rounds up the columns left after the pass's start. For the second pass (start 4,
                // step 8), width 5 gives (5 - 4 + 8 - 1) / 8 = 1 and width 4 gives 0; an empty
                // pass adds no filter bytes either.
                var w = (Width - pass[p * 4] + pass[p * 4 + 2] - 1) / pass[p * 4 + 2];
                var h = (Height - pass[p * 4 + 1] + pass[p * 4 + 3] - 1) / pass[p * 4 + 3];
                if (w > 0 && h > 0) total += RowsOf(w, h);
            }
            return total;
        }

        /// <summary>
        /// Pixels are packed in bits and each row is padded to a whole byte: 10 one-bit pixels take
        /// (10 + 7) / 8 = 2 bytes, 3 with the filter byte.
        /// </summary>
        long RowsOf(long w, long h) => h * (1 + (w * Channels * BitDepth + 7) / 8);
    }

    static class Crc32
    {
        static readonly uint[] Table = Build();

        static uint[] Build()
        {
            var t = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                var c = n;
                // Runs one byte value through eight shifts of the bit-reversed CRC-32 polynomial.
                // For 128, seven plain shifts leave 1 and the eighth gives 0xEDB88320.
                for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                t[n] = c;
            }
            return t;
        }

        public static uint Of(ReadOnlySpan<byte> bytes)
        {
            var c = 0xFFFFFFFFu;
            foreach (var b in bytes) c = Table[(c ^ b) & 0xFF] ^ (c >> 8);
            return c ^ 0xFFFFFFFFu;
        }
    }
}
