using Tavrix.Framework;

namespace Game.Data;

/// <summary>The player's settings and one-shot flags.</summary>
[Serializable]
public class GamePlayPref : BasePrefs
{
    public const string DefaultLanguage = "English";
    /// <summary>The look speed of a first launch: the middle of the slider, so a player can make it faster as well
    /// as slower.</summary>
    public const float DefaultSensitivity = 0.5f;

    public int first_time_play;
    public float volumeSFX = 1f;
    public float volumeBGM = 1f;
    public float sensitivity = DefaultSensitivity;
    public bool isVibrationOn = true;
    public bool check_ump;
    public bool first_burglar_alarm;
    public string languageName = DefaultLanguage;

    public GamePlayPref() { }

    /// <summary>
    /// Stores every value as given; the limits on volume and sensitivity are applied in the
    /// setters.
    /// </summary>
    public GamePlayPref(int first_time_play, float volumeSFX, float volumeBGM, float sensitivity, bool isVibrationOn,
        bool check_ump, bool first_burglar_alarm, string languageName)
    {
        this.first_time_play = first_time_play;
        this.volumeSFX = volumeSFX;
        this.volumeBGM = volumeBGM;
        this.sensitivity = sensitivity;
        this.isVibrationOn = isVibrationOn;
        this.check_ump = check_ump;
        this.first_burglar_alarm = first_burglar_alarm;
        this.languageName = languageName;
    }

    /// <summary>Volumes and sensitivity from a hand-edited or damaged save come back into 0..1; a value that is not
    /// a number at all takes its default, so it can never reach the look or the mixer.</summary>
    public override void OnLoad()
    {
        volumeSFX = Repaired(nameof(volumeSFX), volumeSFX, 1f);
        volumeBGM = Repaired(nameof(volumeBGM), volumeBGM, 1f);
        sensitivity = Repaired(nameof(sensitivity), sensitivity, DefaultSensitivity);
    }

    private static float Repaired(string name, float value, float fallback)
    {
        float fixedValue = Unit(value, fallback);
        if (fixedValue != value) Hearth.Diagnostics.Log.Warning($"Saved {name} of {value} is outside 0..1; using {fixedValue}.");
        return fixedValue;
    }

    // Math.Clamp lets NaN through, so it is caught first.
    private static float Unit(float value, float fallback) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : fallback;

    public void SetFirstTimePlay() => first_time_play++;
    public int GetFirstTimePlay() => first_time_play;

    public void SetVolumeSFX(float value) => volumeSFX = Unit(value, volumeSFX);
    public void SetVolumeBGM(float value) => volumeBGM = Unit(value, volumeBGM);
    public void SetSensitivity(float value) => sensitivity = Unit(value, sensitivity);
    public float GetVolumeSFX() => volumeSFX;
    public float GetVolumeBGM() => volumeBGM;
    public float GetSensitivity() => sensitivity;

    public void SetVibration(bool isOn) => isVibrationOn = isOn;
    public bool IsVibrationOn() => isVibrationOn;

    /// <summary>
    /// One-way: no method here clears the flag again.
    /// </summary>
    public void SetCheckUMP() => check_ump = true;
    public bool GetCheckUMP() => check_ump;

    public void SetBurglarAlarm() => first_burglar_alarm = true;
    public bool GetBurglarAlarm() => first_burglar_alarm;

    public void SetLanguageName(string str) => languageName = str;
    public string GetLanguageName() => languageName;
}
