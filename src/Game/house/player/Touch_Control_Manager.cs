using Hearth.Core;

namespace Vorrel;

/// <summary>Which finger drives the joystick and which one steers the look; shared by movement and look.</summary>
public static class Touch_Control_Manager
{
    /// <summary>No finger: the look touch before one has begun and after it lifts.</summary>
    public const int NoFinger = -1;

    public static int moveTouchID;

    // Starts as no finger, not finger 0: otherwise the mouse (finger 0) steers the view from a drag that began on the HUD.
    public static int lookTouchID = NoFinger;

    public static bool islooking;
    public static bool isMoving;

    static Touch_Control_Manager() => Engine.AfterReset += Reset; // each engine reset starts a new run

    /// <summary>Back to launch values.</summary>
    private static void Reset()
    {
        moveTouchID = 0;
        lookTouchID = NoFinger;
        islooking = false;
        isMoving = false;
    }
}
