namespace Platform.Common;

/// <summary>How the social SDK stand-in behaves. Times in real seconds.</summary>
public sealed class SocialSettings
{
    /// <summary>Whether initialisation succeeds.</summary>
    public bool initSucceeds = true;
    /// <summary>Seconds initialisation takes.</summary>
    public float initSeconds = 0.2f;
}
