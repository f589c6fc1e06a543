using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hearth.Storage;

/// <summary>
/// JSON of plain records: public fields (and public properties) in declaration order, compact, names as
/// written, 64-bit integers exact, invariant culture. Reading keeps the initial value of fields the text lacks.
/// Non-finite numbers are never written (0 instead, with a warning); the named forms are still read.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        PropertyNamingPolicy = null,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        Converters = { new FiniteFloatConverter(), new FiniteDoubleConverter() },
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Compact JSON text of <paramref name="value"/>.</summary>
    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, options);

    [ThreadStatic] private static Utf8JsonWriter? utf8Writer;

    /// <summary>The same JSON as <see cref="ToJson"/>, as UTF-8 in <paramref name="into"/> (emptied first). With a buffer
    /// kept between calls this makes no string: for asking often whether a document has changed.</summary>
    public static void ToUtf8<T>(T value, System.Buffers.ArrayBufferWriter<byte> into)
    {
        var w = WriterInto(into);
        JsonSerializer.Serialize(w, value, options);
        w.Flush();
    }

    /// <summary>
    /// As <see cref="ToUtf8{T}(T, System.Buffers.ArrayBufferWriter{byte})"/>, written by a source-generated
    /// <paramref name="shape"/> (a <see cref="JsonSerializerContext"/>'s type info made with <c>IncludeFields</c>): that
    /// path writes straight into the kept writer and allocates nothing, where the general one makes a stack of frames for
    /// every nested object. A non-finite number, which the generated path cannot write, falls back to the general one.
    /// </summary>
    public static void ToUtf8<T>(T value, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> shape, System.Buffers.ArrayBufferWriter<byte> into)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var w = WriterInto(into);
        try
        {
            JsonSerializer.Serialize(w, value, shape);
            w.Flush();
        }
        catch (ArgumentException)
        {
            ToUtf8(value, into);
        }
    }

    // The kept writer, emptied and pointed at into.
    private static Utf8JsonWriter WriterInto(System.Buffers.ArrayBufferWriter<byte> into)
    {
        into.ResetWrittenCount();
        var w = utf8Writer ??= new Utf8JsonWriter(into, new JsonWriterOptions { Encoder = options.Encoder, Indented = false });
        w.Reset(into);
        return w;
    }

    /// <summary>Parses JSON text; throws <see cref="JsonException"/> on malformed text (callers decide how to recover).</summary>
    public static T? FromJson<T>(string text) => JsonSerializer.Deserialize<T>(text, options);

    /// <summary>Parses JSON text as a value of <paramref name="type"/>, or returns false and the parser's message
    /// instead of throwing. A null read into a reference type counts as not read.</summary>
    public static bool TryFromJson(string text, Type type, out object? value, out string? error)
    {
        try
        {
            value = JsonSerializer.Deserialize(text, type, options);
            error = value == null && !type.IsValueType ? "null" : null;
            return error == null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            value = null; error = e.Message; return false;
        }
    }

    /// <summary>Parses JSON text, or returns false and the parser's message instead of throwing.</summary>
    public static bool TryFromJson<T>(string text, out T? value, out string? error)
    {
        try { value = FromJson<T>(text); error = null; return true; }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            value = default; error = e.Message; return false;
        }
    }
}
