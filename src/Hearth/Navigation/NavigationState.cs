namespace Hearth.Navigation;

/// <summary>The navigation of one engine world: the baked grid and the generator behind random points.</summary>
internal sealed class NavigationState
{
    public NavGrid? Grid { get; set; }
    public Random Random { get; set; } = new();
}
