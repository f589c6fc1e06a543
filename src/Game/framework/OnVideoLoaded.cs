namespace Tavrix.Framework;

/// <summary>A video advertisement finished loading (true) or failed.</summary>
public sealed class OnVideoLoaded : BaseEvent<bool>
{
}
