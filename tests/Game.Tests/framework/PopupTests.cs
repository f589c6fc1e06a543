/*
 * Steps the popup framework by hand on a 1280 x 720 canvas and checks scale, alpha, activity,
 * sibling order and the shared mask. Gallery popups A and B go through their static Show and
 * Dismiss and cover the animated case, while PlainPopup goes through the manager directly and
 * covers popups without a scale target. Showing moves a popup to the end of the manager's
 * children, and a finished hide moves it to the front. The mask is a single object that the
 * manager re-parents from popup to popup: lowered it is inactive at index 0, raised it is active
 * and last. Tests advance the host clock themselves, so each check lands at a known moment of an
 * animation.
 */
using System.Numerics;
using Game.Content;
using Game.Content.Gallery;
using Game.Content.Popups;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Resources;
using Hearth.Testing;
using Hearth.Time;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Tests.Framework;

public class PopupTests : GameTest
{
    /// <summary>
    /// A whole show takes 30 steps and half of one takes 15, so the midpoint checks fall exactly on
    /// a frame.
    /// </summary>
    private const float Dt = 0.025f; // divides the 0.75 s show evenly

    /// <summary>A popup with no scale target, loaded from "Popups/PlainPopup".</summary>
    private sealed class PlainPopup : BasePopup { }

    private readonly PopupManager manager;

    /// <summary>
    /// xUnit constructs the class anew for each test case, so popups and mask state don't leak
    /// through this manager. The templates are registered before a test can ask the manager to load
    /// one.
    /// </summary>
    public PopupTests()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(1280, 720));
        FoundationGallery.RegisterTemplates();
        manager = Game.Content.SceneUi.BuildPopupManager(canvas.Transform);
    }

    /// <summary>
    /// Stores a factory under the key that CreatePopup("PlainPopup") resolves to, so it has to run
    /// before ShowPlain. The flags are applied when the factory runs, which means a popup that is
    /// already alive keeps its own values.
    /// </summary>
    private static void RegisterPlain(bool ignoreMask = false, bool outro = false) =>
        ResourceStore.Register("Popups/PlainPopup", () =>
        {
            var root = PopupLook.Root("PlainPopup");
            root.AddComponent<PlainPopup>(p => { p.ignoreMaskClose = ignoreMask; p.isOutro = outro; });
            return root;
        });

    /// <summary>
    /// CreatePopup hands the popup back inactive, so it is activated here before Init starts the
    /// show. A second call returns the same live popup instead of loading another.
    /// </summary>
    private PlainPopup ShowPlain()
    {
        var popup = manager.CreatePopup("PlainPopup")!.GetComponent<PlainPopup>()!;
        popup.SceneObject.SetActive(true);
        popup.Init();
        return popup;
    }

    /// <summary>
    /// Works for popups that have a scale target; on a PlainPopup bgScale is null and this would
    /// throw.
    /// </summary>
    private static float Scale(BasePopup p) => p.bgScale!.Transform.LocalScale.X;
    private static float Alpha(BasePopup p) => p.canvasGroup!.Alpha;
    /// <summary>
    /// Read from the constructor's manager on each use, so it gives the current mask even after the
    /// mask has changed parent.
    /// </summary>
    private SceneObject Mask => manager.maskCloseRef!;

    /// <summary>
    /// The case with time scale 0 freezes scaled game time; getting the same numbers there proves
    /// that the show runs on unscaled time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Show_grows_from_a_quarter_and_fades_in_over_three_quarters_of_a_real_second(float timeScale)
    {
        GameTime.TimeScale = timeScale;
        PopupGalleryA.Show(null);
        var a = PopupGalleryA.Instance.Required();
        Assert.True(a.SceneObject.ActiveSelf);
        // Read before any step, so Show itself must set the starting values; otherwise the popup
        // would flash at full size for a frame.
        Assert.Equal((0.25f, 0f), (Scale(a), Alpha(a)));
        Host.StepSeconds(0.375f, Dt);
        // Half way from 0.25 to 1 is 0.25 + 0.75 x 0.5 = 0.625, while alpha runs from 0 to 1 and
        // stands at 0.5.
        Assert.Equal(0.625f, Scale(a), 3);
        Assert.Equal(0.5f, Alpha(a), 3);
        Host.StepSeconds(0.375f, Dt);
        Assert.Equal((1f, 1f), (Scale(a), Alpha(a)));
    }

    [Fact]
    public void Hide_raises_the_mask_at_once_shrinks_and_fades_then_deactivates_and_lowers_the_mask()
    {
        PopupGalleryA.Show(null);
        Host.StepSeconds(0.75f, Dt);
        // The reference is taken before Dismiss because Instance turns null at once, while the
        // object goes on animating for 0.75 s.
        var a = PopupGalleryA.Instance.Required();
        Assert.Same(a.Transform, Mask.Transform.Parent);
        Assert.False(Mask.ActiveSelf);
        Assert.Equal(0, Mask.Transform.GetSiblingIndex());

        PopupGalleryA.Dismiss();
        Assert.Null(PopupGalleryA.Instance);
        Assert.True(Mask.ActiveSelf);
        // As last child the mask lies over the popup's content and takes the pointer; at index 0
        // it lies behind that content.
        Assert.Equal(a.Transform.ChildCount - 1, Mask.Transform.GetSiblingIndex());
        Host.StepSeconds(0.375f, Dt);
        // The hide runs down to 0 and not back to the show's 0.25, so its midpoint is 0.5 and not
        // 0.625.
        Assert.Equal(0.5f, Scale(a), 3);
        Assert.Equal(0.5f, Alpha(a), 3);
        Assert.True(a.SceneObject.ActiveSelf);
        Host.StepSeconds(0.375f, Dt);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Equal((0f, 0f), (Scale(a), Alpha(a)));
        Assert.False(Mask.ActiveSelf);
        Assert.Same(a.Transform, Mask.Transform.Parent);
        Assert.Equal(0, Mask.Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_popup_without_a_scale_target_shows_at_once_and_hides_at_once_or_after_its_outro()
    {
        RegisterPlain();
        var plain = ShowPlain();
        Assert.Null(plain.bgScale);
        Assert.Null(plain.GetComponent<CanvasGroup>());
        Assert.Equal(Vector3.One, plain.Transform.LocalScale);
        // With no scale target and no outro there is nothing to wait for, so the popup is inactive
        // before Hide returns.
        plain.Hide();
        Assert.False(plain.SceneObject.ActiveSelf);

        plain.isOutro = true;
        // The returned popup is dropped because it is the same object as plain, and so isOutro set
        // on the line before still applies.
        ShowPlain();
        plain.Hide();
        Assert.True(Mask.ActiveSelf);
        // The outro wait ends somewhere between 0.675 s, when the popup is still active, and 0.725
        // s, when it is gone and the mask is lowered.
        Host.StepSeconds(0.675f, Dt);
        Assert.True(plain.SceneObject.ActiveSelf);
        Host.StepSeconds(0.05f, Dt);
        Assert.False(plain.SceneObject.ActiveSelf);
        Assert.False(Mask.ActiveSelf);
    }

    [Fact]
    public void Stacked_popups_take_the_top_when_shown_and_the_bottom_when_closed_and_the_mask_goes_to_the_topmost()
    {
        PopupGalleryA.Show(null);
        PopupGalleryB.Show(null);
        var a = PopupGalleryA.Instance.Required();
        var b = PopupGalleryB.Instance.Required();
        // Later children lie on top, so B, shown second, covers A and takes the mask.
        Assert.Equal(new[] { a.Transform, b.Transform }, manager.Transform.Children);
        Assert.Same(b.Transform, Mask.Transform.Parent);
        Host.StepSeconds(0.75f, Dt);

        PopupGalleryB.Dismiss();
        // The mask stays with the closing popup during its hide. Once the hide is done B sinks to
        // index 0, A becomes topmost and the mask moves over to A.
        Assert.Same(b.Transform, Mask.Transform.Parent);
        Host.StepSeconds(0.75f, Dt);
        Assert.Equal(new[] { b.Transform, a.Transform }, manager.Transform.Children);
        Assert.Same(a.Transform, Mask.Transform.Parent);
        Assert.Equal(0, Mask.Transform.GetSiblingIndex());
        Assert.False(Mask.ActiveSelf);

        // Closing the last one leaves the mask with the topmost popup that takes it, even an inactive one.
        PopupGalleryA.Dismiss();
        Host.StepSeconds(0.75f, Dt);
        // The hide puts A at the bottom, which leaves the inactive B topmost again.
        Assert.Equal(new[] { a.Transform, b.Transform }, manager.Transform.Children);
        Assert.Same(b.Transform, Mask.Transform.Parent);
        Assert.Equal(0, Mask.Transform.GetSiblingIndex());
        Assert.False(Mask.ActiveSelf);
    }

    [Fact]
    public void The_mask_blocks_the_pointer_while_a_popup_closes()
    {
        int clicks = 0;
        PopupGalleryA.Show(() => clicks++);
        Host.StepSeconds(0.75f, Dt);
        var close = UIQuery.Find<Button>("ButtonClose")!;
        // Measured once the show is over, at full scale, and kept, so both clicks hit the same
        // screen point although the popup starts to shrink after the first.
        var at = close.GetComponent<UIRect>()!.ScreenRect.Center;
        Host.Click(at);
        Assert.Equal(1, clicks);
        Assert.True(Mask.ActiveSelf);
        Host.Click(at); // lands on the raised mask
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void CreatePopup_reuses_the_live_popup_moves_it_to_the_top_and_leaves_it_inactive()
    {
        var first = manager.CreatePopup(nameof(PopupGalleryA))!;
        var other = manager.CreatePopup(nameof(PopupGalleryB))!;
        // A went in at index 0 and B at 1. Asking for A again swaps them, and the child count of 2
        // shows that no second copy was made.
        Assert.Equal(1, other.Transform.GetSiblingIndex());
        var again = manager.CreatePopup(nameof(PopupGalleryA));
        Assert.Same(first, again);
        Assert.Equal(1, first.Transform.GetSiblingIndex());
        Assert.False(first.ActiveSelf);
        Assert.Equal(2, manager.Transform.ChildCount);

        // A destroyed one counts as absent and is loaded afresh.
        EngineObject.Destroy(first);
        // The step lets the destruction complete before the manager looks the name up again.
        Host.Step();
        var fresh = manager.CreatePopup(nameof(PopupGalleryA));
        Assert.NotNull(fresh);
        Assert.NotSame(first, fresh);
    }

    [Fact]
    public void Popups_placed_under_the_manager_are_registered_inactive_the_last_of_a_name_winning()
    {
        var parent = new SceneObject("Scene popups");
        var sub = new SceneObject("Sub", parent.Transform);
        var first = new SceneObject("Same", parent.Transform);
        first.AddComponent<PlainPopup>();
        var second = new SceneObject("Same", parent.Transform);
        second.AddComponent<PlainPopup>();
        var subPopup = new SceneObject("SubOne", sub.Transform);
        var subComp = subPopup.AddComponent<PlainPopup>();
        // The manager is added last because it registers the children it finds at that moment;
        // popups parented later would be missed by this pass.
        var m = parent.AddComponent<PopupManager>(x => x.subPopupManager = sub);
        // The constructor has already built a manager, so this also shows that the newest one
        // takes over Instance. The Mask helper still reads the older one.
        Assert.Same(m, PopupManager.Instance);
        // Children are Sub, first, second. Going backwards, second is stored under "Same" and then
        // overwritten by first.
        Assert.Same(first, m.popupsDict["Same"]); // registered from the last child to the first
        Assert.False(first.ActiveSelf || second.ActiveSelf || subPopup.ActiveSelf);
        Assert.True(subComp.isSubPopup);
        Assert.True(sub.ActiveSelf); // a container without a popup of its own stays
    }

    [Fact]
    public void Showing_a_missing_popup_logs_and_leaves_the_instance_and_close_action_untouched()
    {
        int closes = 0;
        ResourceStore.Remove("Popups/" + nameof(PopupGalleryA));
        // Adds 100 so that a callback kept from the failed Show would be visible: the final count
        // would then differ from 1.
        PopupGalleryA.Show(() => closes += 100);
        Assert.Null(PopupGalleryA.Instance);
        Assert.Contains(Logs, l => l.Level == LogLevel.Error && l.Text.Contains("Popups/PopupGalleryA"));

        PopupGalleryA.RegisterTemplates();
        PopupGalleryA.Show(() => closes++);
        PopupGalleryA.Instance.Required().ButtonClose();
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Dismiss_and_HidePopup_without_a_live_instance_do_nothing()
    {
        PopupGalleryA.Dismiss();
        PopupGalleryA.HidePopup();
        PopupGalleryA.Show(null);
        // Covers a popup destroyed from outside, which differs from the calls above, made before
        // one was ever shown.
        EngineObject.Destroy(PopupGalleryA.Instance.Required().SceneObject);
        Host.Step();
        PopupGalleryA.Dismiss();
        PopupGalleryA.HidePopup();
        Assert.Null(PopupGalleryA.Instance);

        PopupGalleryB.Show(null);
        var b = PopupGalleryB.Instance.Required();
        // HidePopup deactivates within the call, with no step needed, whereas Dismiss plays the
        // hide animation.
        PopupGalleryB.HidePopup();
        Assert.False(b.SceneObject.ActiveSelf);
        Assert.Null(PopupGalleryB.Instance);
    }

    [Fact]
    public void Hiding_a_popup_that_takes_no_mask_leaves_the_mask_of_the_one_below_lowered()
    {
        PopupGalleryA.Show(null);
        Host.StepSeconds(0.75f, Dt);
        // The outro keeps the popup closing for a while, which gives a moment during the hide at
        // which the mask can be checked as well as one after it.
        RegisterPlain(ignoreMask: true, outro: true);
        var plain = ShowPlain();
        Assert.Same(PopupGalleryA.Instance.Required().Transform, Mask.Transform.Parent);
        plain.Hide();
        Assert.False(Mask.ActiveSelf);
        Host.StepSeconds(0.75f, Dt);
        Assert.False(plain.SceneObject.ActiveSelf);
        Assert.False(Mask.ActiveSelf);
        Assert.Same(PopupGalleryA.Instance.Required().Transform, Mask.Transform.Parent);
    }

    [Fact]
    public void Showing_a_popup_that_is_still_hiding_stops_the_hide_and_lowers_the_mask()
    {
        int clicks = 0;
        PopupGalleryA.Show(() => clicks++);
        Host.StepSeconds(0.75f, Dt);
        var a = PopupGalleryA.Instance.Required();
        PopupGalleryA.Dismiss();
        Host.StepSeconds(0.3f, Dt);
        PopupGalleryA.Show(() => clicks++);
        Assert.False(Mask.ActiveSelf);
        Assert.Equal(0, Mask.Transform.GetSiblingIndex());
        // The interrupted hide had 0.45 s left. Waiting 1.5 s goes well past that, so a hide still
        // running would have deactivated the popup by now.
        Host.StepSeconds(1.5f, Dt);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal((1f, 1f), (Scale(a), Alpha(a)));
        Host.Click(UIQuery.Find<Button>("ButtonClose")!.GetComponent<UIRect>()!.ScreenRect.Center);
        // Both Show calls passed a callback that adds to the same counter, so 1 means that neither
        // Dismiss nor the second Show ran one, and the click ran just one.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Outro_elements_play_back_after_their_own_delay_or_the_given_one()
    {
        PopupGalleryA.Show(null);
        Host.StepSeconds(0.75f, Dt);
        var a = PopupGalleryA.Instance.Required();
        var title = a.SceneObject.Transform.Find("Panel/TitleBand")!.SceneObject;
        var tween = title.AddComponent<Hearth.Tweening.TweenAnimation>(t =>
        {
            t.Kind = Hearth.Tweening.TweenAnimationKind.Scale;
            t.EndValue = new Vector3(2f);
            t.Duration = 0.1f;
            t.Delay = 0.2f;
        });
        var own = title.AddComponent<UIAnimationConfig>(c => c.tweenAnimation = tween);
        a.isOutro = true;
        a.Outro_Animations = new UIAnimationConfig?[] { own };
        tween.Restart();
        // The tween waits 0.2 s and runs 0.1 s, so it has just reached scale 2, which gives the
        // outro something to play back.
        Host.StepSeconds(0.3f, Dt);
        Assert.Equal(2f, title.Transform.LocalScale.X, 3);

        a.Hide();
        // With outro_TimeDelay untouched the playback waits for the tween's own 0.2 s: nothing has
        // moved at 0.175 s, and at 0.3 s the scale is back at 1.
        Host.StepSeconds(0.175f, Dt);
        Assert.Equal(2f, title.Transform.LocalScale.X, 3);
        Host.StepSeconds(0.125f, Dt);
        Assert.Equal(1f, title.Transform.LocalScale.X, 3);

        // Reopens the popup 0.3 s into its hide, then replays the tween so the second outro starts
        // from scale 2 again.
        a.SceneObject.SetActive(true);
        a.Init();
        tween.Restart();
        own.outro_TimeDelay = 0.05f;
        Host.StepSeconds(0.3f, Dt);
        a.Hide();
        // The given delay replaces the tween's own: 0.05 + 0.1 = 0.15 s, a time at which the 0.2 s
        // delay would not even have run out.
        Host.StepSeconds(0.15f, Dt);
        Assert.Equal(1f, title.Transform.LocalScale.X, 3);
    }
}
