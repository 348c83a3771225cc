using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace FourFronts.Engine;

/// <summary>A store's content; <see cref="Sections"/> holds the top-level sections this version does not know, kept as read.</summary>
sealed record SettingsContent(
    Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings,
    List<KeyValuePair<string, JsonElement>> Sections);

/// <summary>
/// The settings.json format: one object with the maps "ints", "floats" and "strings", indented and with sorted
/// keys so that a player can read and edit it. JSON has no NaN or infinities, so those floats are written as the
/// strings "NaN", "Infinity" and "-Infinity". Other top-level sections (from a later version of the game) are
/// read as they stand and written back after the three maps.
/// </summary>
static class SettingsJson
{
    const string IntsName = "ints", FloatsName = "floats", StringsName = "strings";

    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is read by people, not embedded in a page: keep accents and symbols as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // A hand-edited file with a comment or a trailing comma is still the player's settings.
    static readonly JsonDocumentOptions ReaderOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    [ThreadStatic] static ArrayBufferWriter<byte>? buffer;
    [ThreadStatic] static List<string>? keys;

    /// <summary>The file's text; valid until the next call on the same thread.</summary>
    public static ReadOnlyMemory<byte> Write(
        Dictionary<string, int> ints, Dictionary<string, float> floats, Dictionary<string, string> strings,
        List<KeyValuePair<string, JsonElement>> sections)
    {
        var output = buffer ??= new ArrayBufferWriter<byte>(16 * 1024);
        output.ResetWrittenCount();
        using (var w = new Utf8JsonWriter(output, WriterOptions))
        {
            w.WriteStartObject();
            WriteMap(w, IntsName, ints, static (w, v) => w.WriteNumberValue(v));
            WriteMap(w, FloatsName, floats, WriteFloat);
            WriteMap(w, StringsName, strings, static (w, v) => w.WriteStringValue(v));
            foreach (var (name, value) in sections)
            {
                w.WritePropertyName(name);
                value.WriteTo(w);
            }
            w.WriteEndObject();
        }
        output.Write("\n"u8);
        return output.WrittenMemory;
    }

    static void WriteMap<T>(Utf8JsonWriter w, string name, Dictionary<string, T> map, Action<Utf8JsonWriter, T> value)
    {
        var sorted = keys ??= new List<string>();
        sorted.Clear();
        sorted.AddRange(map.Keys);
        sorted.Sort(StringComparer.Ordinal);
        w.WriteStartObject(name);
        foreach (var k in sorted)
        {
            w.WritePropertyName(k);
            value(w, map[k]);
        }
        w.WriteEndObject();
    }

    static void WriteFloat(Utf8JsonWriter w, float v)
    {
        if (float.IsFinite(v)) w.WriteRawValue(v.ToString("R", CultureInfo.InvariantCulture));
        else w.WriteStringValue(float.IsNaN(v) ? "NaN" : v > 0 ? "Infinity" : "-Infinity");
    }

    /// <exception cref="FormatException">The text is not a settings file.</exception>
    public static SettingsContent Read(ReadOnlyMemory<byte> text)
    {
        var content = new SettingsContent(new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal), new());
        try
        {
            if (text.Span.StartsWith(Utf8Bom)) text = text[Utf8Bom.Length..];
            if (!Utf8.IsValid(text.Span)) throw new FormatException("not valid text: the file is not UTF-8");
            using var doc = JsonDocument.Parse(text, ReaderOptions);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
            ReadMap(root, IntsName, content.Ints, TryReadInt);
            ReadMap(root, FloatsName, content.Floats, TryReadFloat);
            ReadMap(root, StringsName, content.Strings, TryReadString);
            foreach (var p in root.EnumerateObject())
                if (p.Name is not (IntsName or FloatsName or StringsName))
                {
                    CheckText(p.Value);
                    content.Sections.Add(new(p.Name, p.Value.Clone()));
                }
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON: {e.Message}", e);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // Bytes that are not UTF-8, or an escaped lone surrogate: JSON in form, but no text.
            throw new FormatException($"not valid text: {e.Message}", e);
        }
        return content;
    }

    // A section kept as read must also write: its names and strings must be whole text (no lone surrogate).
    static void CheckText(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: e.GetString(); break;
            case JsonValueKind.Array: foreach (var item in e.EnumerateArray()) CheckText(item); break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    _ = p.Name;
                    CheckText(p.Value);
                }
                break;
        }
    }

    delegate bool TryRead<T>(JsonElement element, out T value);

    static void ReadMap<T>(JsonElement root, string name, Dictionary<string, T> map, TryRead<T> read)
    {
        if (!root.TryGetProperty(name, out var obj)) return;
        if (obj.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{name}\" is not an object");
        foreach (var p in obj.EnumerateObject())
        {
            if (!read(p.Value, out var v))
                throw new FormatException($"\"{name}\".\"{p.Name}\" does not hold a {KindOf(name)}: {p.Value.GetRawText()}");
            map[p.Name] = v;
        }
    }

    static string KindOf(string map) => map switch { IntsName => "32-bit integer", FloatsName => "float", _ => "string" };

    // A whole number past the 32-bit range (a balance edited by hand, or written by a build that kept longs)
    // stops at the limit like every balance does, rather than making the whole store unreadable.
    static bool TryReadInt(JsonElement e, out int value)
    {
        value = 0;
        if (e.ValueKind != JsonValueKind.Number) return false;
        if (e.TryGetInt32(out value)) return true;
        if (!e.TryGetDouble(out var whole) || !double.IsFinite(whole) || Math.Floor(whole) != whole) return false;
        value = whole >= int.MaxValue ? int.MaxValue : whole <= int.MinValue ? int.MinValue : (int)whole;
        return true;
    }

    static bool TryReadFloat(JsonElement e, out float value)
    {
        value = 0f;
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetSingle(out value) && float.IsFinite(value);
        if (e.ValueKind != JsonValueKind.String) return false;
        switch (e.GetString())
        {
            case "NaN": value = float.NaN; return true;
            case "Infinity": value = float.PositiveInfinity; return true;
            case "-Infinity": value = float.NegativeInfinity; return true;
            default: return false;
        }
    }

    static bool TryReadString(JsonElement e, out string value)
    {
        value = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
        return e.ValueKind == JsonValueKind.String;
    }
}
