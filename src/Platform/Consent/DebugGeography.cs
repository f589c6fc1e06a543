namespace Platform.Consent;

/// <summary>Where a test device pretends to be, for trying the consent flow.</summary>
public enum DebugGeography
{
    Disabled,
    /// <summary>In the European Economic Area: a consent form is required.</summary>
    EEA,
    /// <summary>Outside it: no form is required.</summary>
    NotEEA,
}
