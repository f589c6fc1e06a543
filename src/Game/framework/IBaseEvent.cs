namespace Tavrix.Framework;

/// <summary>Marks an event type of the <see cref="Server"/> hub.</summary>
public interface IBaseEvent
{
}
