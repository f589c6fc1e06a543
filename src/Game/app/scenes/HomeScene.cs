using Game.Ads;
using Game.App.Menus;
using Game.Data;
using Game.House;
using Game.Services;
using Hearth.Core;
using Hearth.UI;

namespace Game.App.Scenes;

/// <summary>
/// The home screen: the wallet, the chapter cards (only the first playable, the others showing the coming-soon
/// note), Play into the chapter loading panel, the shop and the settings, and the language list while the
/// chapter's tutorial has never been finished.
/// </summary>
public class HomeScene : Component
{
    public List<ViewChapter> listViewChapters = new();
    public List<Sprite?> listSpriteChapter = new();
    public Image? bgViewChapter;
    public Button? buttonPlay;
    public SceneObject? noteComeSoon;
    public SceneObject? p_Shop;
    public SceneObject? p_Setting;
    public SceneObject? p_LoadingChapter;
    public GamePlayPref? gamePlayPref;

    protected override void OnEnable() => SelectChapter(0);

    protected override void Start()
    {
        SetValue.GetCurrency();
        gamePlayPref = DataManager.Instance.GamePlayPref;
        if (gamePlayPref.first_time_play == 0) PopupLanguage.Show(null);
        var audio = AudioManager.Instance;
        if (audio.IsAlive()) audio.PlayBGM(KeysAudioClip.bg_music);
        AdmobAdsManager.Instance.SetActiveForeground();
    }

    public void SelectChapter(int index)
    {
        ActiveButtonPlay(index == 0);
        for (int i = 0; i < listViewChapters.Count; i++)
        {
            var card = listViewChapters[i];
            if (!card.IsAlive()) continue;
            if (i != index) { card.NotSelect(); continue; }
            card.SelectItem();
            if (bgViewChapter.IsAlive() && index < listSpriteChapter.Count) bgViewChapter.Sprite = listSpriteChapter[index];
        }
    }

    public void ActiveButtonPlay(bool isActive)
    {
        if (buttonPlay.IsAlive()) buttonPlay.SceneObject.SetActive(isActive);
        if (noteComeSoon.IsAlive()) noteComeSoon.SetActive(!isActive);
    }

    public void ButtonOpenShop() => Open(p_Shop);
    public void ButtonPlayChapter() => Open(p_LoadingChapter);
    public void ButtonOpenSetting() => Open(p_Setting);

    private static void Open(SceneObject? panel)
    {
        if (panel.IsAlive()) panel.SetActive(true);
    }
}
