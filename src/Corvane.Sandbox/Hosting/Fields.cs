using System.Text.Json;

namespace Corvane.Sandbox;

/// <summary>The members of a JSON object in a request. One that is missing or of the wrong type refuses the request.</summary>
internal sealed class Fields
{
    private readonly JsonElement _json;

    private Fields(JsonElement json) => _json = json;

    public static Fields Parse(string text)
    {
        try
        {
            var json = JsonElement.Parse(text);
            return json.ValueKind == JsonValueKind.Object ? new Fields(json) : throw RefusalException.Malformed();
        }
        catch (JsonException)
        {
            throw RefusalException.Malformed();
        }
    }

    public bool Has(string name) => _json.TryGetProperty(name, out _);

    public string Text(string name) => Member(name, JsonValueKind.String).GetString()!;

    public int Int(string name) =>
        Member(name, JsonValueKind.Number).TryGetInt32(out var value) ? value : throw RefusalException.Malformed();

    public bool Flag(string name) => Member(name, JsonValueKind.True, JsonValueKind.False).GetBoolean();

    public void RequireNumber(string name) => Member(name, JsonValueKind.Number);

    /// <summary>The page of a list that `page` (from 1) and `pageSize` ask for.</summary>
    public IEnumerable<T> Page<T>(IEnumerable<T> items)
    {
        var (page, size) = (Int("page"), Int("pageSize"));
        if (page < 1 || size < 1)
            throw RefusalException.Malformed();
        return items.Skip(int.CreateSaturating((page - 1L) * size)).Take(size);
    }

    private JsonElement Member(string name, params ReadOnlySpan<JsonValueKind> kinds) =>
        _json.TryGetProperty(name, out var member) && kinds.Contains(member.ValueKind)
            ? member
            : throw RefusalException.Malformed();
}
