using Hearth.Core;

namespace Vorrel;

/// <summary>Player-control event: true when the joystick finger goes down, false when it lifts.</summary>
public static class GameEvent
{
    public static Action<bool>? ControlPlayer;

    static GameEvent() => Engine.AfterReset += Reset; // listeners belong to the run being dropped

    private static void Reset() => ControlPlayer = null;
}
