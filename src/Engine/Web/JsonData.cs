using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FourFronts.Engine.Web;

/// <summary>
/// A read-only view of parsed JSON that never throws on access: a missing key or index, or indexing into a
/// string, gives a missing value, and a missing value stays missing down the chain
/// (<c>feed["feed"]["entry"][3][6]["$t"].AsString()</c>). An object's members can also be taken by position,
/// in the order they stand in the text.
/// </summary>
public readonly struct JsonData
{
    readonly JsonNode? node;
    readonly bool present;

    JsonData(JsonNode? node)
    {
        this.node = node;
        present = true;
    }

    public static JsonData Missing => default;

    /// <summary>Parses <paramref name="text"/>; false (and a missing value) for anything that is not JSON.</summary>
    public static bool TryParse(string? text, out JsonData value)
    {
        value = Missing;
        if (string.IsNullOrEmpty(text)) return false;
        try
        {
            var root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { MaxDepth = 256 });
            // Objects fill their member tables lazily; touch them all now so that a duplicate key shows up here.
            Materialise(root);
            value = new JsonData(root);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Parses <paramref name="text"/>; a missing value for anything that is not JSON.</summary>
    public static JsonData Parse(string? text) => TryParse(text, out var v) ? v : Missing;

    static void Materialise(JsonNode? n)
    {
        switch (n)
        {
            case JsonObject o: foreach (var (_, child) in o) Materialise(child); break;
            case JsonArray a: foreach (var child in a) Materialise(child); break;
        }
    }

    public bool IsMissing => !present;
    public bool IsNull => present && node is null;
    public bool IsObject => node is JsonObject;
    public bool IsArray => node is JsonArray;
    public bool IsString => Kind == JsonValueKind.String;
    public bool IsNumber => Kind == JsonValueKind.Number;
    public bool IsBool => Kind is JsonValueKind.True or JsonValueKind.False;
    JsonValueKind Kind => node?.GetValueKind() ?? JsonValueKind.Undefined;

    /// <summary>The object's member of that name; missing when there is none or this is not an object.</summary>
    public JsonData this[string key] =>
        node is JsonObject o && key is not null && o.TryGetPropertyValue(key, out var child) ? new JsonData(child) : Missing;

    /// <summary>The array's element, or the object's member at that position; missing when out of range.</summary>
    public JsonData this[int index] => node switch
    {
        JsonArray a when (uint)index < (uint)a.Count => new JsonData(a[index]),
        JsonObject o when (uint)index < (uint)o.Count => new JsonData(o.GetAt(index).Value),
        _ => Missing,
    };

    /// <summary>The name of the object's member at that position; null when out of range or not an object.</summary>
    public string? KeyAt(int index) => node is JsonObject o && (uint)index < (uint)o.Count ? o.GetAt(index).Key : null;

    /// <summary>Elements of an array or members of an object; 0 for anything else.</summary>
    public int Count => node switch { JsonArray a => a.Count, JsonObject o => o.Count, _ => 0 };

    /// <summary>The string's text, or the fallback for anything that is not a string.</summary>
    public string AsString(string fallback = "") =>
        IsString ? node!.GetValue<string>() : fallback;

    /// <summary>A number that is a whole 32-bit integer, or a string holding one; the fallback otherwise.</summary>
    public int AsInt(int fallback = 0)
    {
        if (IsNumber) return node!.AsValue().TryGetValue<int>(out var v) ? v : fallback;
        return IsString && int.TryParse(AsString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : fallback;
    }

    /// <summary>A number, or a string holding one; the fallback otherwise.</summary>
    public float AsFloat(float fallback = 0f)
    {
        if (IsNumber) return node!.AsValue().TryGetValue<float>(out var v) ? v : fallback;
        return IsString && float.TryParse(AsString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : fallback;
    }

    /// <summary>true or false, or a string "true"/"false" in any case; the fallback otherwise.</summary>
    public bool AsBool(bool fallback = false)
    {
        if (IsBool) return Kind == JsonValueKind.True;
        return IsString && bool.TryParse(AsString(), out var s) ? s : fallback;
    }

    /// <summary>The value as JSON text; "" when missing.</summary>
    public override string ToString() => !present ? "" : node?.ToJsonString() ?? "null";
}
