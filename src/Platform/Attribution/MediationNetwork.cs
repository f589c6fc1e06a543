namespace Platform.Attribution;

/// <summary>The mediation platform that served an advertisement whose revenue is recorded.</summary>
public enum MediationNetwork { GoogleAdMob, ApplovinMax, Custom }
