namespace Platform.MobileAds;

/// <summary>Why a load or a show of the mobile-ads stand-in failed: a code and a readable message.</summary>
public sealed record MobileAdError(int Code, string Message)
{
    public override string ToString() => $"Code {Code}: {Message}";
}
