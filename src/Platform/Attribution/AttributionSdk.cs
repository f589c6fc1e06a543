using System.Globalization;
using Platform.Common;

namespace Platform.Attribution;

/// <summary>Stand-in for the attribution SDK: advertising revenue records, written to the platform log one line each.</summary>
public static class AttributionSdk
{
    /// <summary>Records revenue: "revenue NETWORK via MEDIATION REVENUE CURRENCY k1=v1 ..." in the platform log.</summary>
    public static void LogAdRevenue(AdRevenueData data, IReadOnlyDictionary<string, string>? additionalParameters)
    {
        ArgumentNullException.ThrowIfNull(data);
        var extra = additionalParameters == null || additionalParameters.Count == 0
            ? "" : " " + string.Join(" ", additionalParameters.Select(p => p.Key + "=" + p.Value));
        PlatformLog.Append("attribution", string.Create(CultureInfo.InvariantCulture,
            $"revenue {data.MonetizationNetwork} via {data.MediationNetwork} {data.EventRevenue:R} {data.CurrencyIso4217Code}{extra}"));
    }
}
