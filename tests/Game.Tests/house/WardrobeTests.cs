/*
 * Drives the wardrobe panel of the chapter scene through its buttons, then checks the saved prefs,
 * the cells and the two dressed cats against each other. Most tests go Load, Open, Press: Load
 * writes the prefs and builds the scene from them, Open uses the HUD button, and Press switches to
 * a cell's tab before clicking one of its buttons. Frames are stepped by hand through Host, so a
 * result is read only after the steps that let it happen. Expected prices come from OutfitCatalog,
 * and ids serve as indexes into both the catalogue and the cats' outfit lists.
 */
using Game.Ads;
using Game.App.Wardrobe;
using Game.Content.Chapter;
using Game.Data;
using Game.House.Player;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;
using Platform.Common;
using Platform.Mediation;
using static Game.App.Wardrobe.ItemOutfit;

namespace Game.Tests.House;

/// <summary>The wardrobe in the chapter: opened from the HUD, items bought, worn on both cats, kept in the save.</summary>
public class WardrobeTests : GameTest
{
    /// <summary>
    /// Looked up again on each read and not held in a field, so the same name still reaches the
    /// current data after Relaunch.
    /// </summary>
    private static EquipmentPref Prefs => DataManager.Instance.EquipmentPref;
    private static int Fish => DataManager.Instance.GameCurrencyPrefs.GetFish();
    private static PopupShopOutfit Wardrobe => PopupShopOutfit.Instance.Required();

    /// <summary>
    /// The order matters: fish and the saved callback go into the prefs before LoadScene, so the
    /// scene wakes up with them already in place. A callback run after the load would test a change
    /// during play, not a save.
    /// </summary>
    private void Load(int fish = 0, Action<EquipmentPref>? saved = null)
    {
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        DataManager.Instance.GameCurrencyPrefs.fish = fish;
        saved?.Invoke(Prefs);
        SceneManager.Register(Chapter1Scene.Name, Chapter1Scene.Build);
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(3);
    }

    private void Open()
    {
        // The press has to succeed, so a missing or unpressable HUD button fails here and not
        // later as a puzzling cell error.
        Assert.True(UIQuery.PressButton(WardrobeWiring.ButtonName));
        Host.Step(2);
    }

    /// <summary>
    /// Inactive cells are searched too, since those on a closed tab are still wanted. Single throws
    /// on no match and also on two, so once a second cell of the same kind and id exists this can't
    /// be used for that pair.
    /// </summary>
    private static ItemOutfit Cell(TypeOutfit kind, int id) =>
        SceneObject.FindAll<ItemOutfit>(includeInactive: true).Single(c => c.type == kind && c.idOutfit == id);

    // The cell's own buttons, pressed as the pointer would; its tab must be open, as for the player.
    private void Press(TypeOutfit kind, int id, Func<ItemOutfit, SceneObject?> button)
    {
        UIQuery.PressButton("Tab" + OutfitCatalog.Title(kind));
        Host.Step();
        // The cell is looked up after the tab has opened and a frame has run. A selector that
        // returns null throws here, and a button that refuses the press fails the assert.
        Assert.True(button(Cell(kind, id))!.GetComponent<Button>()!.Press());
        Host.Step();
    }

    /// <summary>
    /// Takes the parents into account: a button switched on inside a closed tab counts as hidden,
    /// so the cell's tab must be open before this is asked.
    /// </summary>
    private static bool Shows(SceneObject so) => so.ActiveInHierarchy;

    private static string ToastText => ShowNotification.Instance.Required().text_content!.Content;

    [Fact]
    public void The_title_stands_centred_over_the_card()
    {
        Load();
        Open();
        var card = Wardrobe.Transform.Find("Card")!;
        var title = card.Find(WardrobePanel.TitleName)!.SceneObject.GetComponent<UIRect>()!.ScreenRect;
        var box = card.SceneObject.GetComponent<UIRect>()!.ScreenRect;
        // Compares the middles, not the left edges, with one unit of tolerance: a card at 100 that
        // is 400 wide has its middle at 300, so the title's may lie from 299 to 301.
        Assert.Equal(box.X + box.Width / 2f, title.X + title.Width / 2f, 1f);
    }

    [Fact]
    public void The_hud_button_opens_the_panel_with_a_turning_preview_cat_and_close_shuts_it()
    {
        Load();
        var panel = Wardrobe.SceneObject;
        Assert.False(panel.ActiveSelf);
        Open();
        Assert.True(panel.ActiveInHierarchy);
        var turntable = SceneObject.Find("Turntable")!.Transform;
        var before = turntable.Rotation;
        Host.StepSeconds(1f);
        Assert.NotEqual(before, turntable.Rotation);
        var frame = new RenderFrame();
        SceneCollector.Collect(frame);
        Assert.Equal(1, frame.ViewCount);
        Assert.Contains(frame.Views[0].Meshes, m => m.Texture != null); // the coat on the preview cat
        Assert.DoesNotContain(frame.Meshes, m => m.World.Translation.Y < -20f); // the house camera leaves the preview out

        Assert.True(UIQuery.PressButton(WardrobePanel.CloseName));
        Host.Step();
        Assert.False(panel.ActiveSelf);
        // The same frame object is collected into again, so the zero below also shows that views
        // from the earlier collection don't linger in it.
        SceneCollector.Collect(frame);
        Assert.Equal(0, frame.ViewCount);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_fish_and_wears_the_item()
    {
        // Read from the catalogue so that the purse matches the price exactly even when prices
        // change; this is the edge where a strict comparison would refuse the sale.
        var price = OutfitCatalog.Of(TypeOutfit.hat)[3].Price;
        Load(fish: price);
        Open();
        Press(TypeOutfit.hat, 3, c => c.m_buyWithFish);
        Assert.Equal(0, Fish);
        Assert.Equal(3, Prefs.idCurrentHat);
        Assert.Equal(new[] { 3 }, Prefs.unlockedHats);
        var cell = Cell(TypeOutfit.hat, 3);
        Assert.True(cell.isUnlock);
        Assert.True(Shows(cell.m_euqipment!));
        Assert.False(Shows(cell.m_buyWithFish!) || Shows(cell.m_buyWithAds!));
    }

    [Fact]
    public void Too_few_fish_shows_the_toast_and_changes_nothing()
    {
        var price = OutfitCatalog.Of(TypeOutfit.skin)[2].Price;
        // One fish short, the nearest amount that must be refused.
        Load(fish: price - 1);
        Open();
        // Kept from before the press so that Assert.Same can show the cat still wears the very
        // same texture object.
        var coat = Wardrobe.m_player!.MainTexture;
        Press(TypeOutfit.skin, 2, c => c.m_buyWithFish);
        Assert.Equal("Not enough fish", ToastText);
        Assert.Equal(price - 1, Fish);
        Assert.Equal(0, Prefs.idCurrentSkin);
        Assert.Empty(Prefs.unlockedSkins);
        Assert.Same(coat, Wardrobe.m_player!.MainTexture);
        Assert.False(Cell(TypeOutfit.skin, 2).isUnlock);
    }

    [Fact]
    public void An_advertisement_buys_the_item_and_none_ready_unlocks_nothing()
    {
        Load();
        Open();
        // No advertisement has been set up at this point, so this press takes the refusal path.
        Press(TypeOutfit.clothes, 2, c => c.m_buyWithAds);
        Assert.Equal("Ads not ready", ToastText);
        Assert.Empty(Prefs.unlockedClothes);

        // The stand-in's advertisement, watched and closed as the player would.
        var settings = new PlatformSettings();
        // Short times keep the test quick: 0.1 s to start and 0.2 s to load fit well inside the 5
        // s limit of the wait below. The settings are put in use before InitializeSdk is called.
        settings.mediation.initSeconds = 0.1f;
        settings.mediation.loadSeconds = 0.2f;
        settings.mediation.adSeconds = 1f;
        PlatformSettings.Use(settings);
        _ = MaxAdsManager.Instance;
        Host.Step();
        MediationSdk.InitializeSdk();
        Host.StepUntil(() => MediationSdk.Rewarded.IsReady(MaxKeys.rewardedID), 5f);
        Press(TypeOutfit.clothes, 2, c => c.m_buyWithAds);
        Assert.Empty(Prefs.unlockedClothes); // not before the advertisement closes
        // Runs 1.05 s, just past the advertisement's 1 s, before its close button is pressed.
        Host.StepSeconds(settings.mediation.adSeconds + 0.05f);
        Assert.True(UIQuery.PressButton(Platform.Mediation.AdOverlay.CloseButtonName));
        Host.Step(2);
        Assert.Equal(2, Prefs.idCurrentClothes);
        Assert.Equal(new[] { 2 }, Prefs.unlockedClothes);
        Assert.Equal(0, Fish);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_buy_button_of_an_unlocked_cell_wears_it_again_for_nothing(bool withFish)
    {
        // Shoe 4 is owned but shoe 1 is worn, so a final id of 4 can only come from the press. The
        // 30 fish would show any charge.
        Load(fish: 30, saved: p => { p.unlockedShoes.Add(4); p.idCurrentShoe = 1; });
        Open();
        UIQuery.PressButton("Tab" + OutfitCatalog.Title(TypeOutfit.shoe));
        Host.Step();
        Assert.True(Cell(TypeOutfit.shoe, 4).isUnlock); // unlocked from the save at its first frame
        var cell = Cell(TypeOutfit.shoe, 4);
        // An unlocked cell hides its buy buttons; shown again here, either must still wear without charging.
        cell.m_buyWithFish!.SetActive(true);
        cell.m_buyWithAds!.SetActive(true);
        Press(TypeOutfit.shoe, 4, c => withFish ? c.m_buyWithFish : c.m_buyWithAds);
        Assert.Equal(4, Prefs.idCurrentShoe);
        Assert.Equal(30, Fish);
        Assert.Equal(new[] { 4 }, Prefs.unlockedShoes);
    }

    [Fact]
    public void A_second_unlock_of_the_same_kind_and_id_adds_no_second_entry()
    {
        Load(fish: 1000);
        Open();
        Press(TypeOutfit.hat, 1, c => c.m_buyWithFish);
        // Another cell of the same kind and id, still locked (as a second shelf of the same hat would be).
        var twin = new SceneObject("Twin", Cell(TypeOutfit.hat, 1).Transform.Parent).AddComponent<ItemOutfit>(c =>
        {
            c.type = TypeOutfit.hat; c.idOutfit = 1; c.valueFish = 60;
        });
        // Called by hand with no frame stepped, then the pref is asked directly for the same id;
        // after both, the list must still hold a single 1.
        twin.SetIdOutfit();
        Prefs.SetUnlockHat(1);
        Assert.Equal(new[] { 1 }, Prefs.unlockedHats);
    }

    [Fact]
    public void Shoe_two_shows_on_both_cats_and_the_front_paws_and_hides_every_other_shoe()
    {
        Load(fish: 1000);
        Open();
        Press(TypeOutfit.shoe, 2, c => c.m_buyWithFish);
        PlayerView.Instance.Required().ToggleView(); // the body view, to see the house cat's own legs
        Host.Step();
        var body = SceneObject.Find("CatBody")!;
        Assert.True(body.ActiveInHierarchy);
        var preview = SceneObject.Find("PreviewCat")!;
        foreach (var cat in new[] { body, preview })
            AssertOnlyShoes(cat, "Shoes", 2, expectedPieces: 4);

        PlayerView.Instance.Required().ToggleView(); // back to the paws
        Host.Step();
        // The paws are not searched from the body: the shoe's grandparent is the object holding
        // both paws, hence two pieces here against four legs above.
        AssertOnlyShoes(Wardrobe.player!.listOutfitShoeHand[2].Transform.Parent!.Parent!.SceneObject, "PawShoes", 2, expectedPieces: 2);
    }

    // Every shoe piece under the cat: the pieces of the worn pair show, every other one is hidden.
    private static void AssertOnlyShoes(SceneObject cat, string prefix, int id, int expectedPieces)
    {
        // The Leg or Paw ending pins the id: with prefix "Shoes" and id 2, "Shoes2Leg" matches and
        // "Shoes20Leg" doesn't. StartsWith also keeps "PawShoes" names out of a search for
        // "Shoes".
        var pieces = Descendants(cat.Transform).Where(t => t.SceneObject.Name.StartsWith(prefix + id + "Leg") || t.SceneObject.Name.StartsWith(prefix + id + "Paw")).ToList();
        Assert.Equal(expectedPieces, pieces.Count);
        Assert.All(pieces, p => Assert.True(p.SceneObject.ActiveInHierarchy, p.SceneObject.Name + " is hidden under " + p.Parent!.SceneObject.Name));
        var others = Descendants(cat.Transform).Where(t => t.SceneObject.Name.StartsWith(prefix) && !t.SceneObject.Name.StartsWith(prefix + id)).ToList();
        // Assert.All passes on an empty list, so without this a renamed shoe would make the hidden
        // check prove nothing.
        Assert.NotEmpty(others);
        Assert.All(others, o => Assert.False(o.SceneObject.ActiveInHierarchy, o.SceneObject.Name + " shows"));
    }

    /// <summary>
    /// Depth first, each child ahead of its own children, without the starting transform. It
    /// doesn't look at active flags, which lets the caller find hidden shoes as well.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform t)
    {
        foreach (var child in t.Children)
        {
            yield return child;
            foreach (var d in Descendants(child)) yield return d;
        }
    }

    [Fact]
    public void The_tabs_of_one_column_close_each_other_and_leave_the_other_column_alone()
    {
        Load();
        Open();
        var left = Wardrobe.buttonOutfits_Left;
        var right = Wardrobe.buttonOutfits_Right;
        // A tab counts as open only when its group is on and its imgSelect is off; the two must
        // agree.
        bool Open_(ToggleButtonOutfit t) => t.groupOutfit!.ActiveSelf && !t.imgSelect!.SceneObject.ActiveSelf;
        // Read as left first, left second, right first, right second. Pressing hat moves only the
        // first pair, pressing shoe only the last. No frame is stepped in between, so the switch
        // has to happen within the press.
        Assert.Equal(new[] { true, false, true, false }, left.Concat(right).Select(Open_));

        Assert.True(UIQuery.PressButton("Tab" + OutfitCatalog.Title(TypeOutfit.hat)));
        Assert.Equal(new[] { false, true, true, false }, left.Concat(right).Select(Open_));
        Assert.True(UIQuery.PressButton("Tab" + OutfitCatalog.Title(TypeOutfit.shoe)));
        Assert.Equal(new[] { false, true, false, true }, left.Concat(right).Select(Open_));
    }

    [Fact]
    public void The_worn_outfit_survives_a_save_and_a_relaunch_and_dresses_the_house_cat_at_its_first_frame()
    {
        Load(fish: 1000);
        Open();
        // Four different ids, 3, 2, 1 and 4, so that kinds mixed up in the save would show.
        Press(TypeOutfit.skin, 3, c => c.m_buyWithFish);
        Press(TypeOutfit.hat, 2, c => c.m_buyWithFish);
        Press(TypeOutfit.clothes, 1, c => c.m_buyWithFish);
        Press(TypeOutfit.shoe, 4, c => c.m_buyWithFish);
        Host.Pause(true);

        Relaunch();
        // Load isn't used here: it would overwrite the fish and run three frames, while this test
        // must look after exactly one.
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        SceneManager.Register(Chapter1Scene.Name, Chapter1Scene.Build);
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(); // the first frame
        Assert.Equal((3, 2, 1, 4), (Prefs.idCurrentSkin, Prefs.idCurrentHat, Prefs.idCurrentClothes, Prefs.idCurrentShoe));
        Assert.Same(Wardrobe.listOutfitSkin[3], Wardrobe.m_player!.MainTexture);
        var house = Wardrobe.player!;
        // FindIndex gives the first active entry, or -1 when none is, so 2 also means hats 0 and 1
        // are off.
        Assert.Equal(2, house.listOutfitHat.FindIndex(h => h.ActiveSelf));
        Assert.Equal(1, house.listOutfitClothes.FindIndex(h => h.ActiveSelf));
        Assert.Equal(4, house.listOutfitShoe.FindIndex(h => h.ActiveSelf));
        var pawShoes = house.listOutfitShoeHand[4].Transform.Parent!.Parent!; // the paws, holding one shoe each
        AssertOnlyShoes(pawShoes.SceneObject, "PawShoes", 4, expectedPieces: 2);
        Open();
        UIQuery.PressButton("Tab" + OutfitCatalog.Title(TypeOutfit.hat));
        Host.Step();
        Assert.True(Cell(TypeOutfit.hat, 2).isUnlock);
        // The counterpart to the line above: a hat that was never bought must stay locked after
        // the relaunch.
        Assert.False(Cell(TypeOutfit.hat, 1).isUnlock);
    }

    [Fact]
    public void Saved_ids_outside_their_lists_show_coat_0_and_no_outfit_object_and_are_logged()
    {
        // Covers both ends: 42, 99 and 7 lie past their lists, -3 lies below zero. The coat falls
        // back to entry 0, while the other kinds show nothing at all.
        Load(saved: p => { p.idCurrentSkin = 42; p.idCurrentHat = 99; p.idCurrentClothes = -3; p.idCurrentShoe = 7; });
        var house = Wardrobe.player!;
        Assert.Same(Wardrobe.listOutfitSkin[0], Wardrobe.m_player!.MainTexture);
        foreach (var list in new[] { house.listOutfitHat, house.listOutfitClothes, house.listOutfitShoe, house.listOutfitShoeHand })
            Assert.DoesNotContain(list, o => o.ActiveSelf);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("Skin 42"));
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Text.Contains("hat 99"));
        Assert.Equal(42, Prefs.idCurrentSkin); // the save is left as it was
    }
}
