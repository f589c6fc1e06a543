namespace Platform.Mediation;

/// <summary>Why a load or a display failed: a code and a readable message.</summary>
public sealed record AdError(int Code, string Message);
