namespace Platform.MobileAds;

/// <summary>The paid value of one impression: an amount in millionths of the currency unit.</summary>
public sealed record AdValue(long Value, string CurrencyCode);
