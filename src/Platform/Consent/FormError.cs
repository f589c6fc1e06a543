namespace Platform.Consent;

/// <summary>A failure of the consent information update or of the consent form: a code and a readable message.</summary>
public sealed record FormError(int ErrorCode, string Message)
{
    public override string ToString() => $"{ErrorCode}: {Message}";
}
