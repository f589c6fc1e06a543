/*
 * Shows the saved fish and key counts in two labels, starts the background music and keeps the cat
 * turning. The counts are read once in Start, so later changes to the wallet do not appear.
 */
using System.Numerics;
using Game.Data;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.UI;

namespace Game.App.Scenes;

/// <summary>Loads the save through the data service and shows its fish and keys; the cat turns slowly on its cushion.</summary>
public sealed class BootScreen : Component
{
    private SceneObject? cat;

    protected override void Start()
    {
        // Found by name; when there is no such object, Update leaves the rotation out.
        cat = SceneObject.Find("CatModel");
        var wallet = DataManager.Instance.GameCurrencyPrefs;
        Set(BootScene.FishText, $"{Localization.GetText("boot_fish", "Fish")} {wallet.GetFish()}");
        Set(BootScene.KeyText, $"{Localization.GetText("boot_keys", "Keys")} {wallet.GetKey()}");
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlayBGM(KeysAudioClip.bg_music);
    }

    protected override void Update()
    {
        // Scaling by the frame time gives 20 degrees a second at any frame rate, a full turn in 18
        // seconds.
        if (cat != null) cat.Transform.Rotate(new Vector3(0, 20f * Hearth.Time.GameTime.DeltaTime, 0));
    }

    private static void Set(string name, string text)
    {
        var t = UIQuery.Find<Text>(name);
        if (t != null) t.Content = text;
    }
}
