using Hearth.Core;
using Hearth.UI;

namespace Hearth.Localisation;

/// <summary>
/// Keeps the <see cref="Text"/> (or, without one, the <see cref="WorldLabel"/>) on the same object in step with
/// <see cref="Term"/>: the text is set when the component is enabled, whenever a term is set (even the same one again,
/// so it replaces whatever was written into the text meanwhile) and when the language changes. A term the table lacks
/// leaves the text as it is. With <see cref="Arguments"/>, the term's text is a format they fill ("HITS / {0}").
/// </summary>
public sealed class LocalizedText : Component
{
    private string term = "";
    private bool listening;

    /// <summary>The term shown; default empty (the text is left alone). Setting it updates the text at once while enabled, else on enable.</summary>
    public string Term
    {
        get => term;
        set
        {
            term = value ?? "";
            if (IsActiveAndEnabled) Refresh();
        }
    }

    /// <summary>What fills the term's format items, in order; empty (the default) uses the text as it stands.
    /// Set it before <see cref="Term"/>, which applies both.</summary>
    public object[] Arguments { get; set; } = [];

    /// <summary>Sets the text to the term's text in the current language, English when that is missing; does nothing for a term the table lacks.</summary>
    public void Refresh()
    {
        if (IsDestroyed || term.Length == 0 || !Localization.HasTerm(term)) return;
        string content = Localization.GetText(term);
        if (Arguments.Length > 0) content = Format(content);
        var text = GetComponent<Text>();
        if (text != null) { text.Content = content; return; }
        var label = GetComponent<WorldLabel>();
        if (label != null) label.Content = content;
    }

    // A translation whose format items do not match the arguments shows as it stands rather than throwing.
    private string Format(string format)
    {
        try { return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, Arguments); }
        catch (FormatException)
        {
            Diagnostics.Log.Warning($"The text of '{term}' in {Localization.CurrentLanguage} is not a format for {Arguments.Length} value(s); shown as it stands.");
            return format;
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (!listening) { Localization.Listen(this); listening = true; }
        Refresh();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopListening();
    /// <inheritdoc/>
    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (!listening) return;
        Localization.StopListening(this);
        listening = false;
    }
}
