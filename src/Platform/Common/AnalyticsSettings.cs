namespace Platform.Common;

/// <summary>How the analytics and remote-configuration stand-in behaves. Times in real seconds.</summary>
public sealed class AnalyticsSettings
{
    /// <summary>Whether the dependency check finds the SDK available.</summary>
    public bool available = true;
    /// <summary>Seconds the dependency check takes.</summary>
    public float checkSeconds = 0.1f;
    /// <summary>Whether a remote-configuration fetch succeeds.</summary>
    public bool fetchSucceeds = true;
    /// <summary>Seconds a fetch (and an activation) takes.</summary>
    public float fetchSeconds = 0.5f;
    /// <summary>The values the service holds, by key, as text (lists are JSON text).</summary>
    public Dictionary<string, string> remoteValues = new()
    {
        ["ads_inter_no_video"] = "true",
    };
}
