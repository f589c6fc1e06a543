namespace Platform.Consent;

/// <summary>Debug settings of a consent request: the hashed ids of test devices and the geography they pretend to be in.</summary>
public sealed class ConsentDebugSettings
{
    public List<string> TestDeviceHashedIds { get; init; } = new();
    public DebugGeography DebugGeography { get; init; }
}
