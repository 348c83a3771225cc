using System.Text;

namespace FourFronts.Engine.Web;

/// <summary>Builds links from parts that come from outside (scene fields, feeds, settings) without letting them change the link's shape.</summary>
public static class WebAddress
{
    /// <summary>Escapes one path segment or query value: '/', '?', '&amp;', '#', spaces and quotes become %XX.</summary>
    public static string Escape(string part) => Uri.EscapeDataString(part ?? "");

    /// <summary>
    /// <paramref name="baseAddress"/> followed by the query, each name and value escaped, joined with '?' or, when the
    /// address already has a query, '&amp;'.
    /// </summary>
    public static string WithQuery(string baseAddress, params ReadOnlySpan<(string Name, string Value)> query)
    {
        var sb = new StringBuilder(baseAddress);
        var separator = baseAddress.Contains('?') ? (baseAddress.EndsWith('?') || baseAddress.EndsWith('&') ? "" : "&") : "?";
        foreach (var (name, value) in query)
        {
            sb.Append(separator).Append(Escape(name)).Append('=').Append(Escape(value));
            separator = "&";
        }
        return sb.ToString();
    }

    /// <summary>The absolute http or https address <paramref name="text"/> stands for, or null for anything else.</summary>
    public static Uri? AsWebAddress(string? text)
    {
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri;
    }
}
