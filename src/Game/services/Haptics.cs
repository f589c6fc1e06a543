using Game.Data;
using Platform.Vibration;

namespace Game.Services;

/// <summary>Every vibration of play goes through here, so the settings' vibration switch (<c>isVibrationOn</c>) holds for all of them.</summary>
public static class Haptics
{
    /// <summary>Vibrates for <paramref name="milliseconds"/> unless the player switched vibration off.</summary>
    public static void Vibrate(long milliseconds)
    {
        if (!DataManager.Instance.GamePlayPref.isVibrationOn) return;
        Vibrator.Vibrate(milliseconds);
    }
}
