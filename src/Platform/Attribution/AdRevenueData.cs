namespace Platform.Attribution;

/// <summary>One advertising revenue record: who filled it, through which mediation, in which currency, how much.</summary>
public sealed record AdRevenueData(string MonetizationNetwork, MediationNetwork MediationNetwork, string CurrencyIso4217Code, double EventRevenue);
