using System.Globalization;
using System.Text;

namespace FourFronts.Engine.Logging;

/// <summary>
/// The text of one log entry as the standard-error and file sinks write it: UTC time, level, message, e.g.
/// <c>2026-12-22T20:51:03.123Z INFO  Level Complete</c>. An entry is always one line: line breaks and other
/// control characters in the message (tab aside) are written as escapes: <c>\n</c>, <c>\r</c>, <c>\u001B</c>.
/// </summary>
public static class LogLine
{
    public static string Format(DateTime utc, LogLevel level, string message)
    {
        var sb = new StringBuilder(32 + message.Length);
        sb.Append((utc.Kind == DateTimeKind.Local ? utc.ToUniversalTime() : utc).ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
        sb.Append(level switch { LogLevel.Info => " INFO  ", LogLevel.Warning => " WARN  ", _ => " ERROR " });
        AppendEscaped(sb, message);
        return sb.ToString();
    }

    static void AppendEscaped(StringBuilder sb, string message)
    {
        foreach (var c in message)
        {
            if (c == '\n') sb.Append("\\n");
            else if (c == '\r') sb.Append("\\r");
            else if (char.IsControl(c) && c != '\t') sb.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
    }
}
