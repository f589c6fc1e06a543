namespace Hearth.Localisation;

/// <summary>A language of the term table: its name (as the game stores it, e.g. "English") and its code (e.g. "en").</summary>
public sealed record Language(string Name, string Code);
