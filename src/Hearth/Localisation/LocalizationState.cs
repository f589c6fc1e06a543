namespace Hearth.Localisation;

/// <summary>The localisation of one engine world: the term table, the current language and who listens for changes.</summary>
internal sealed class LocalizationState
{
    public LocalizationState()
    {
        Table = new TermTable(new[] { new Language(Localization.FallbackLanguage, Localization.FallbackCode) }, new());
        Current = Table.Languages[0];
    }

    public TermTable Table { get; set; }
    public Language Current { get; set; }
    public Action? LanguageChanged { get; set; }
}
