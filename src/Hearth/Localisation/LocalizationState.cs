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

    // The enabled texts, kept in a list rather than as handlers of the event: a text shown and hidden as the crosshair
    // moves then makes no new handler list each time. The second list is the one walked while a change is told.
    public readonly List<LocalizedText> Texts = new();
    public readonly List<LocalizedText> Telling = new();
}
