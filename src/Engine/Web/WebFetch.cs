using System.Text;

namespace FourFronts.Engine.Web;

/// <summary>
/// One web GET, running in the background. Poll it from the update thread, or <c>yield return</c> it from a timed
/// routine to wait until it is done. Nothing here throws: a failure is <see cref="Error"/>.
/// </summary>
public sealed class WebFetch : IWaitable
{
    byte[] bytes = [];
    string? text;
    volatile bool done;

    internal WebFetch(string url) => Url = url;

    public string Url { get; }
    /// <summary>True once the answer arrived in full or the request failed.</summary>
    public bool IsDone => done;
    bool IWaitable.IsFinished => done;
    /// <summary>The HTTP status of the answer; 0 while running and when no answer came (see <see cref="Error"/>).</summary>
    public int StatusCode { get; private set; }
    /// <summary>Why no answer came (no connection, time-out, not a web address, cancelled); null when one did, whatever its status.</summary>
    public string? Error { get; private set; }
    /// <summary>True when done with no error and a 2xx status.</summary>
    public bool Succeeded => done && Error is null && StatusCode is >= 200 and <= 299;
    /// <summary>The body as received (empty until done).</summary>
    public byte[] Bytes => done ? bytes : [];
    /// <summary>The body decoded with the answer's character set (UTF-8 when none is named); empty until done.</summary>
    public string Text => done ? text ??= Decode() : "";
    /// <summary>True when the body was cut at the requested number of bytes.</summary>
    public bool Truncated { get; private set; }

    internal string? CharSet { get; set; }
    internal Task Completion { get; set; } = Task.CompletedTask;

    internal void Answer(int status, byte[] body, bool truncated)
    {
        StatusCode = status;
        bytes = body;
        Truncated = truncated;
        done = true;
    }

    internal void Fail(string error)
    {
        Error = error;
        done = true;
    }

    string Decode()
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(CharSet))
        {
            try { encoding = Encoding.GetEncoding(CharSet.Trim('"')); }
            catch (ArgumentException) { }
        }
        var preamble = encoding.Preamble;
        var start = preamble.Length > 0 && bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return encoding.GetString(bytes, start, bytes.Length - start);
    }

    public override string ToString() => $"GET {Url}: {(done ? Error ?? StatusCode.ToString() : "running")}";
}
