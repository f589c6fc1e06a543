using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hearth.Diagnostics;

namespace Hearth.Storage;

// Non-finite numbers are never written: a NaN or infinity in memory is a fault, and writing it as text would make it
// come back on every launch. Reading still takes the named forms older files hold, so the document around them is
// not lost; whoever reads the value brings it back into range (see the sections' load hooks).
internal sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        (float)FiniteNumbers.Read(ref reader);

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(float.IsFinite(value) ? value : FiniteNumbers.Replace(value));
}

internal sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        FiniteNumbers.Read(ref reader);

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(double.IsFinite(value) ? value : FiniteNumbers.Replace(value));
}

internal static class FiniteNumbers
{
    public static double Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number) return reader.GetDouble();
        if (reader.TokenType == JsonTokenType.String)
        {
            string text = reader.GetString() ?? "";
            if (text is "NaN" or "Infinity" or "-Infinity") return double.Parse(text, CultureInfo.InvariantCulture);
        }
        throw new JsonException($"Expected a number, found {reader.TokenType}.");
    }

    public static int Replace(double value)
    {
        Log.Warning($"A non-finite number ({value.ToString(CultureInfo.InvariantCulture)}) was about to be saved; 0 is written instead.");
        return 0;
    }
}
