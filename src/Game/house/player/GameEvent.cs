namespace Vorrel;

/// <summary>Player-control event: true when the joystick finger goes down, false when it lifts.</summary>
public static class GameEvent
{
    public static Action<bool>? ControlPlayer;

    /// <summary>Drops every listener; only tests start a run afresh.</summary>
    internal static void ResetForTests() => ControlPlayer = null;
}
