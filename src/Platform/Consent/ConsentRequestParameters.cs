namespace Platform.Consent;

/// <summary>Parameters of a consent information update; <see cref="DebugSettings"/> is null outside test mode.</summary>
public sealed class ConsentRequestParameters
{
    public ConsentDebugSettings? DebugSettings { get; init; }
}
