/*
 * Walks through the menus by scripted clicks in a window of the test's own process, then starts
 * the executable separately on the same data folder. FlowScript does the walk as nested routines:
 * Run yields Until, Click and Shot, and each finishes before the next step begins. Its results are
 * the steps list and the pictures in shots, which the test checks after RunInWindow returns. The
 * second launch depends on what the first left in Dir, so their order is fixed.
 */
using System.Collections;
using System.Numerics;
using Game.App;
using Game.App.Menus;
using Game.Content.Menus;
using Hearth.Core;
using Hearth.Desktop;
using Hearth.Input;
using Hearth.Localisation;
using Hearth.Rendering;
using Hearth.Routines;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.UI;
using Platform.Consent;

namespace Desktop.Tests;

/// <summary>
/// From launch to the house as a player goes, clicking with the pointer: the first launch's consent, the home
/// screen, the settings, German and back, the shop, Play and the house; a screenshot at each screen. Then a
/// second launch of the executable on the same data folder asks for no consent.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class FlowInWindowTests : WindowTest
{
    private readonly string shots = Path.Combine(Path.GetTempPath(), "whisker-flow-shots");

    public FlowInWindowTests() : base("flow") => Directory.CreateDirectory(shots);

    private sealed class FlowScript : Component
    {
        public ScriptedInput input = null!;
        public string shots = "";
        public readonly List<string> steps = new();

        protected override void Start()
        {
            // The walk crosses several scene loads, and the routine would end with its object if
            // that were unloaded.
            DontDestroyOnLoad(SceneObject);
            StartRoutine(Run());
        }

        /// <summary>
        /// Gives null for a button that is missing, destroyed or hidden, so callers need a single
        /// check for "the player can see it".
        /// </summary>
        private static Button? Shown(string name)
        {
            var b = UIQuery.Find<Button>(name);
            return b.IsAlive() && b.SceneObject.ActiveInHierarchy ? b : null;
        }

        // Waits up to `seconds` for the condition; the step fails when it never holds.
        private static IEnumerator Until(Func<bool> condition, float seconds, Action<bool> done)
        {
            float waited = 0f;
            // Unscaled time keeps the limit running even when the game's time scale is zero.
            while (!condition() && waited < seconds) { waited += Hearth.Time.GameTime.UnscaledDeltaTime; yield return null; }
            // An iterator cannot return a value, so the outcome goes through the callback. The
            // condition is tested once more here, so one that comes true just as time runs out
            // still counts.
            done(condition());
        }

        private IEnumerator Click(string button)
        {
            var b = Shown(button);
            // A missing button does not stop the walk: it leaves a "no ..." entry, which makes the
            // final comparison of steps fail and names the button.
            if (b == null) { steps.Add("no " + button); yield break; }
            input.MousePosition = b.SceneObject.GetComponent<UIRect>()!.ScreenRect.Center;
            // The pointer rests on the button for a frame before the press, so the move and the
            // press arrive separately.
            yield return null;
            input.SetButton(0, true);
            yield return new WaitForRealSeconds(0.1f);
            input.SetButton(0, false);
            yield return new WaitForRealSeconds(0.2f);
        }

        private IEnumerator Shot(string name)
        {
            ScreenCapture.Request(Path.Combine(shots, name + ".png"));
            // Two frames go by so that the picture is taken before the next click changes the
            // screen.
            yield return null;
            yield return null;
        }

        private IEnumerator Run()
        {
            // Shared by the waits below; each Until overwrites it before it is read.
            bool ok = false;
            yield return Until(() => Shown(ConsentDialog.AcceptButtonName) != null, 8f, r => ok = r);
            if (!ok) { steps.Add("no consent dialog"); Application.Quit(); yield break; }
            yield return Shot("1-consent");
            yield return Click(ConsentDialog.AcceptButtonName);
            yield return Until(() => SceneManager.ActiveSceneName == KeysScene.home, 15f, r => ok = r);
            if (!ok) { steps.Add("no home screen"); Application.Quit(); yield break; }
            steps.Add("home");
            yield return new WaitForRealSeconds(1f);
            yield return Shot("2-home-language");
            if (PopupLanguage.Instance.IsAlive()) steps.Add("language list");
            yield return Click(MenuPopupTemplates.LanguageCloseButton);
            yield return new WaitForRealSeconds(1f);

            yield return Click(HomeSceneBuilder.SettingButton);
            yield return Shot("3-settings");
            yield return Click(SettingsPanel.LanguageButton);
            yield return new WaitForRealSeconds(1f);
            // The list stays open after a choice, which is why English is clicked below without
            // opening it again.
            yield return Click(MenuPopupTemplates.LanguageCellPrefix + "German");
            if (Localization.CurrentLanguage == "German") steps.Add("german");
            yield return Shot("4-german");
            yield return Click(MenuPopupTemplates.LanguageCellPrefix + "English");
            if (Localization.CurrentLanguage == "English") steps.Add("english");
            yield return Click(MenuPopupTemplates.LanguageCloseButton);
            yield return new WaitForRealSeconds(1f);

            yield return Click(HomeSceneBuilder.ShopButton);
            yield return new WaitForRealSeconds(1f);
            // The shop counts as open when its close button is visible.
            if (Shown(ShopTemplate.CloseButton) != null) steps.Add("shop");
            yield return Shot("5-shop");
            yield return Click(ShopTemplate.CloseButton);
            yield return Shot("6-home");

            yield return Click(HomeSceneBuilder.PlayButton);
            yield return Shot("7-chapter-loading");
            yield return Until(() => SceneManager.ActiveSceneName == KeysScene.chapter_1, 15f, r => ok = r);
            if (!ok) { steps.Add("no house"); Application.Quit(); yield break; }
            yield return new WaitForRealSeconds(1f);
            steps.Add("house");
            yield return Shot("8-house");
            Application.Quit();
        }
    }

    [SkippableFact]
    public void A_first_launch_goes_from_consent_through_the_menus_into_the_house_and_a_second_asks_no_consent()
    {
        var input = new ScriptedInput();
        FlowScript? script = null;
        // As the executable starts with no arguments.
        RunInWindow(seconds: 90, input: input, load: () =>
        {
            SceneManager.LoadScene(GameBoot.FirstScene);
            script = new SceneObject("FlowScript").AddComponent<FlowScript>(s => { s.input = input; s.shots = shots; });
        });

        // The whole list is compared in order, so a step that was skipped, added or out of place
        // fails here.
        Assert.Equal(new[] { "home", "language list", "german", "english", "shop", "house" }, script!.steps);
        foreach (var shot in Directory.GetFiles(shots, "*.png"))
            Assert.True(Screenshot.Load(shot).DistinctColours() >= 8, shot + " looks blank");

        var second = GameWindow.RunIn(Dir, "--seconds", "5", "--screenshot", Path.Combine(shots, "9-second-launch.png"));
        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.Output}");
        // Reaching Home is checked first, since the missing consent line proves nothing if the
        // launch stopped earlier.
        Assert.Contains("Scene 'Home' loaded.", second.Output);
        Assert.DoesNotContain("Consent information updated", second.Output);
    }
}
