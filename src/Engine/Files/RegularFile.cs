namespace FourFronts.Engine.Files;

/// <summary>
/// Reads files the player or a script hands the game, which may be anything a path can name: only a regular file
/// of a bounded size is read, so a link to a device, a FIFO or a huge file gives a clear error instead of a hang or
/// an exhausted memory.
/// </summary>
public static class RegularFile
{
    /// <summary>The most the game reads of a settings store or an input script.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>The whole content of the regular file at <paramref name="path"/>.</summary>
    /// <exception cref="IOException">
    /// It is missing, not a regular file, larger than <paramref name="maxBytes"/> or cannot be read; the message says which.
    /// </exception>
    public static byte[] ReadAllBytes(string path, int maxBytes = MaxBytes)
    {
        if (Directory.Exists(path)) throw new IOException("it is a folder, not a file");
        try
        {
            using var handle = Posix.IsAvailable
                ? Posix.OpenForReading(path)
                : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            // FIFOs, sockets and terminals cannot seek; character devices can, but report no size.
            if (!stream.CanSeek) throw new IOException("it is not a regular file");
            var length = stream.Length;
            if (length > maxBytes) throw TooLarge(maxBytes);
            var content = new byte[length];
            var read = 0;
            while (read < content.Length && stream.Read(content, read, content.Length - read) is var n and > 0) read += n;
            Span<byte> probe = stackalloc byte[1];
            if (stream.Read(probe) > 0)
                throw length == 0 ? new IOException("it is not a regular file") : TooLarge(maxBytes, grew: true);
            return read == content.Length ? content : content[..read];
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }
    }

    static IOException TooLarge(int maxBytes, bool grew = false) =>
        new(grew ? "it grew while it was read" : $"it is larger than {maxBytes / (1024 * 1024)} MB");
}
