namespace Platform.Analytics;

/// <summary>One remote value, read as text or as a boolean. A missing key reads as empty text and false.</summary>
public readonly record struct ConfigValue(string StringValue)
{
    /// <summary>True for "true", "1", "yes" or "on" (any case); false for anything else, a missing value included.</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";
}
