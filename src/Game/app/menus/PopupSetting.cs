using Game.Ads;
using Game.Data;
using Game.House;
using Game.Services;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.UI;

namespace Game.App.Menus;

/// <summary>
/// The settings panel: effects and music volume, look sensitivity and vibration, applied at once; and the
/// ways on to the chapter list, the home screen and the language list. Reloads its controls from the save
/// each time it opens, with the medium rectangle under it.
/// </summary>
public class PopupSetting : Component
{
    /// <summary>The slowest the look may turn, as a factor of its full speed.</summary>
    public const float MinLookFactor = 0.1f;

    public Slider? sliderSFX;
    public Slider? sliderBGM;
    public Slider? sliderSensitivity;
    public Toggle? toggleVibration;
    public SceneObject? imgOn;
    public SceneObject? imgOff;
    public GamePlayPref? gamePlayPref;

    protected override void Start()
    {
        if (sliderSFX.IsAlive()) sliderSFX.OnValueChanged.AddListener(ChangedSFX);
        if (sliderBGM.IsAlive()) sliderBGM.OnValueChanged.AddListener(ChangedBGM);
        if (sliderSensitivity.IsAlive()) sliderSensitivity.OnValueChanged.AddListener(ChangedSensitivity);
        if (toggleVibration.IsAlive()) toggleVibration.OnValueChanged.AddListener(OnToggleChanged);
    }

    protected override void OnEnable() => SetData();

    public void SetData()
    {
        gamePlayPref = DataManager.Instance.GamePlayPref;
        // A hand-edited save may hold values outside 0..1; the controls show them clamped.
        if (sliderSFX.IsAlive()) sliderSFX.SetValueWithoutNotify(Math.Clamp(gamePlayPref.volumeSFX, 0f, 1f));
        if (sliderBGM.IsAlive()) sliderBGM.SetValueWithoutNotify(Math.Clamp(gamePlayPref.volumeBGM, 0f, 1f));
        if (sliderSensitivity.IsAlive()) sliderSensitivity.SetValueWithoutNotify(Math.Clamp(gamePlayPref.sensitivity, 0f, 1f));
        if (toggleVibration.IsAlive()) toggleVibration.SetIsOnWithoutNotify(gamePlayPref.isVibrationOn);
        OnToggleChanged(gamePlayPref.isVibrationOn);
        AdsManager.Instance.ShowMrecAds();
    }

    public void ChangedSFX(float value)
    {
        Prefs.SetVolumeSFX(value);
        UpdateAudio();
    }

    public void ChangedBGM(float value)
    {
        Prefs.SetVolumeBGM(value);
        UpdateAudio();
    }

    public void ChangedSensitivity(float value)
    {
        Prefs.SetSensitivity(value);
        SetValue.val_sensitivity = Math.Clamp(value, MinLookFactor, 1f);
    }

    public void OnToggleChanged(bool isOn)
    {
        Prefs.isVibrationOn = isOn;
        if (imgOn.IsAlive()) imgOn.SetActive(isOn);
        if (imgOff.IsAlive()) imgOff.SetActive(!isOn);
    }

    public void ButtonClose()
    {
        SceneObject.SetActive(false);
        AdsManager.Instance.HideMRec();
    }

    public void ButtonOpenChater()
    {
        SceneObject.SetActive(false);
        PopupChapter.Show(null);
    }

    public void ButtonHome()
    {
        SceneManager.LoadScene(KeysScene.home);
        AdsManager.Instance.HideMRec();
    }

    public void ButtonLanguage()
    {
        SceneObject.SetActive(false);
        PopupLanguage.Show(null);
    }

    private GamePlayPref Prefs => gamePlayPref ??= DataManager.Instance.GamePlayPref;

    private static void UpdateAudio()
    {
        var audio = AudioManager.Instance;
        if (audio.IsAlive()) audio.UpdateAudioSource();
    }
}
