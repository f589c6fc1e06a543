using System.Globalization;

namespace Platform.Analytics;

/// <summary>One named parameter of an analytics event: text or a number.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, double? Number)
{
    public AnalyticsParameter(string name, string text) : this(name, text, null) { }
    public AnalyticsParameter(string name, double number) : this(name, null, number) { }

    /// <summary>"name=value", numbers in invariant round-trip form.</summary>
    public override string ToString() =>
        Name + "=" + (Number is double n ? n.ToString("R", CultureInfo.InvariantCulture) : Text ?? "");
}
