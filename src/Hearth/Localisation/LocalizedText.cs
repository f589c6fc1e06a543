using Hearth.Core;
using Hearth.UI;

namespace Hearth.Localisation;

/// <summary>
/// Keeps the <see cref="Text"/> on the same object in step with <see cref="Term"/>: the text is set when the
/// component is enabled, whenever a term is set (even the same one again, so it replaces whatever was
/// written into the text meanwhile) and when the language changes. A term the table lacks leaves the text as it is.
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

    /// <summary>Sets the text to the term's text in the current language, English when that is missing; does nothing for a term the table lacks.</summary>
    public void Refresh()
    {
        if (IsDestroyed || term.Length == 0 || !Localization.HasTerm(term)) return;
        var text = GetComponent<Text>();
        if (text != null) text.Content = Localization.GetText(term);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (!listening) { Localization.LanguageChanged += Refresh; listening = true; }
        Refresh();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => StopListening();
    /// <inheritdoc/>
    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (!listening) return;
        Localization.LanguageChanged -= Refresh;
        listening = false;
    }
}
