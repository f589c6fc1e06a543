namespace Hearth.Navigation;

/// <summary>The navigation of one engine world: the baked grid.</summary>
internal sealed class NavigationState
{
    public NavGrid? Grid { get; set; }
}
