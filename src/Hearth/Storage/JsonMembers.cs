using System.Text;
using System.Text.Json;

namespace Hearth.Storage;

/// <summary>
/// Splits a JSON object into its members, each value kept as its own JSON text, without a depth limit: a value
/// nested deeper than the reader's limit is then refused alone when it is read, and costs only itself.
/// </summary>
public static class JsonMembers
{
    private static readonly JsonReaderOptions Tolerant = new()
    {
        MaxDepth = int.MaxValue,
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The members of the object <paramref name="json"/> in the order written, each value as JSON text;
    /// null when the text is not one well-formed JSON object.</summary>
    public static List<KeyValuePair<string, string>>? Split(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        byte[] bytes = Encoding.UTF8.GetBytes(json);
        try { return Split(bytes); }
        catch (JsonException) { return null; }
    }

    /// <summary>The items of the array <paramref name="json"/> in order, each as JSON text; null when the text is not
    /// one well-formed JSON array.</summary>
    public static List<string>? Items(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        byte[] bytes = Encoding.UTF8.GetBytes(json);
        try
        {
            var reader = new Utf8JsonReader(bytes, Tolerant);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) return null;
            var items = new List<string>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                int start = (int)reader.TokenStartIndex;
                reader.Skip();
                items.Add(Encoding.UTF8.GetString(bytes, start, (int)reader.BytesConsumed - start));
            }
            if (reader.TokenType != JsonTokenType.EndArray) return null;
            return reader.Read() ? null : items;
        }
        catch (JsonException) { return null; }
    }

    private static List<KeyValuePair<string, string>>? Split(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes, Tolerant);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
        var members = new List<KeyValuePair<string, string>>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            int start = (int)reader.TokenStartIndex;
            reader.Skip();
            int end = (int)reader.BytesConsumed;
            members.Add(new(name, Encoding.UTF8.GetString(bytes, start, end - start)));
        }
        if (reader.TokenType != JsonTokenType.EndObject) return null;
        // Anything after the object but comments and white space makes the text something else.
        return reader.Read() ? null : members;
    }
}
