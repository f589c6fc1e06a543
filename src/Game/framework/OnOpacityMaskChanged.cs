namespace Tavrix.Framework;

/// <summary>The opacity mask went on (true) or off.</summary>
public sealed class OnOpacityMaskChanged : BaseEvent<bool>
{
}
