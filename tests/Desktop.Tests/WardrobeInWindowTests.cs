using System.Collections;
using Game.App;
using Game.App.Wardrobe;
using Game.Content.Chapter;
using Game.Data;
using Hearth.Core;
using Hearth.Desktop;
using Hearth.Rendering;
using Hearth.Routines;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.UI;
using static Game.App.Wardrobe.ItemOutfit;

namespace Desktop.Tests;

/// <summary>
/// The wardrobe in the real window: opened from the HUD, a coat, a hat and a cape bought and the sneakers worn,
/// a hat too dear for the fish left; shot with the preview cat; then closed, and the paws the player sees shot
/// in their new shoes. Shots are kept in
/// the temp folder.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class WardrobeInWindowTests() : WindowTest("wardrobe")
{
    private sealed class WardrobeScript : Component
    {
        public string panelShot = "", pawsShot = "";
        public readonly List<string> steps = new();

        protected override void Start() => StartRoutine(Run());

        private static void Buy(TypeOutfit kind, int id)
        {
            var cell = SceneObject.FindAll<ItemOutfit>(includeInactive: true).First(c => c.type == kind && c.idOutfit == id);
            cell.m_buyWithFish!.GetComponent<Button>()!.Press();
        }

        private IEnumerator Run()
        {
            yield return new WaitForSeconds(0.3f);
            if (UIQuery.PressButton(WardrobeWiring.ButtonName)) steps.Add("opened");
            yield return null;
            Buy(TypeOutfit.skin, 1);
            Buy(TypeOutfit.clothes, 3);
            UIQuery.PressButton("TabHats");
            UIQuery.PressButton("TabShoes");
            yield return null;
            Buy(TypeOutfit.hat, 2);
            Buy(TypeOutfit.shoe, 1);
            Buy(TypeOutfit.hat, 4); // 20 fish left: the toast says so, over the panel
            yield return new WaitForSeconds(1.2f); // the preview turns a little
            ScreenCapture.Request(panelShot);
            yield return null;
            yield return null;
            steps.Add("panel");
            UIQuery.PressButton(Game.App.Wardrobe.WardrobePanel.CloseName);
            yield return new WaitForSeconds(0.2f);
            ScreenCapture.Request(pawsShot);
            yield return null;
            yield return null;
            steps.Add("paws");
            Application.Quit();
        }
    }

    [SkippableFact]
    public void The_open_wardrobe_shows_the_preview_cat_and_the_paws_wear_the_bought_shoes()
    {
        string panelShot = Path.Combine(Dir, "wardrobe.png"), pawsShot = Path.Combine(Dir, "paws.png");
        WardrobeScript? script = null;
        RunInWindow(seconds: 12, load: () =>
        {
            DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
            DataManager.Instance.GameCurrencyPrefs.fish = 420;
            SceneManager.LoadScene(Chapter1Scene.Name);
            script = new SceneObject("WardrobeScript").AddComponent<WardrobeScript>(s => { s.panelShot = panelShot; s.pawsShot = pawsShot; });
        });

        Assert.Equal(new[] { "opened", "panel", "paws" }, script!.steps);
        foreach (var shot in new[] { panelShot, pawsShot })
            File.Copy(shot, Path.Combine(Path.GetTempPath(), "whisker-wardrobe-" + Path.GetFileName(shot)), overwrite: true);

        // The preview box on the panel's left: the light blue backdrop, and on it the cat in its silver coat.
        var panel = Screenshot.Load(panelShot);
        int backdrop = 0, coat = 0;
        for (int y = 180; y < 640; y++)
            for (int x = 240; x < 520; x++)
            {
                var (r, g, b) = panel.Pixel(x, y);
                if (b > 215 && g > 200 && r > 170 && r < 210) backdrop++;
                else if (Math.Abs(r - g) < 14 && Math.Abs(g - b) < 18 && r is > 60 and < 230) coat++;
            }
        Assert.True(backdrop > 30000, $"only {backdrop} backdrop pixels in the preview");
        Assert.True(coat > 3000, $"only {coat} grey coat pixels in the preview");

        // The red sneakers on both paws at the bottom of the view.
        var paws = Screenshot.Load(pawsShot);
        var red = paws.Centroid((r, g, b) => r > 170 && g < 80 && b < 80);
        Assert.True(red.Count > 400, $"only {red.Count} red sneaker pixels in the paws shot");
        Assert.True(red.Y > 400, $"the red sits at y {red.Y:0}, not at the bottom of the view");
    }
}
