namespace Platform.Mediation;

/// <summary>What the mediation SDK tells about one advertisement: its unit, its format ("REWARDED", "MREC",
/// "APPOPEN"), the network that filled it and the revenue of its impression (US dollars; 0 until shown).</summary>
public sealed record AdInfo(string AdUnitId, string AdFormat, string NetworkName, double Revenue);
