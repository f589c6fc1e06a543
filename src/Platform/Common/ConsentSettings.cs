namespace Platform.Common;

/// <summary>How the consent stand-in behaves. Times in real seconds.</summary>
public sealed class ConsentSettings
{
    /// <summary>Whether a consent form is required (as in a region with consent rules).</summary>
    public bool required = true;
    /// <summary>Seconds the consent information update takes.</summary>
    public float updateSeconds = 0.3f;
    /// <summary>When not empty, the information update fails with this message.</summary>
    public string updateError = "";
    /// <summary>When not empty, the form fails to load with this message.</summary>
    public string formError = "";
}
