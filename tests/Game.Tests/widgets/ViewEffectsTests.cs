/*
 * Checks four small view components by building scene objects, driving them through the inherited
 * Host and reading the result back. Canvas scaling, swiping and the spinner need stepped frames,
 * because their outcome is read after Host.Step. The mask and ad tests dispatch events through
 * Server instead and read the outcome without a step. Rotations go through AssertRotation, which
 * compares quaternions with a small tolerance.
 */
using System.Numerics;
using Game.Content;
using Game.Widgets;
using Hearth.Core;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Tests.Widgets;

public class ViewEffectsTests : GameTest
{
    /// <summary>
    /// The expected match does not move steadily with height / width: 1.55 gives 1, exactly 1.6
    /// gives 0.4, 1.7 and 1.99 give 0.65, and 2.0 upward gives 0.4 again.
    /// </summary>
    [Theory]
    [InlineData(1000, 1700, 0.65f)]
    [InlineData(1000, 1990, 0.65f)]
    [InlineData(1000, 2000, 0.4f)]
    [InlineData(1000, 2400, 0.4f)]
    [InlineData(1000, 1550, 1.0f)]
    [InlineData(1000, 1600, 0.4f)]
    [InlineData(1280, 720, 1.0f)]
    public void CanvasResolution_matches_by_the_screen_shape(int width, int height, float match)
    {
        Host.Width = width;
        Host.Height = height;
        var canvas = UiFactory.Canvas("Canvas");
        canvas.SceneObject.AddComponent<CanvasResolution>();
        Host.Step();
        Assert.Equal(match, canvas.MatchWidthOrHeight);
    }

    [Theory]
    [InlineData(200f, -10f)]
    [InlineData(900f, 0f)]
    public void SwipeObject_turns_only_for_a_drag_that_began_in_its_area(float startX, float expectedYaw)
    {
        var canvas = UiFactory.Canvas("Canvas");
        // Anchors 0 to 0.5 across a 1280-wide screen cover x from 0 to 640, so a press at 200
        // starts inside and one at 900 outside.
        var leftHalf = new SceneObject("SwipeArea", canvas.Transform).AddComponent<UIRect>(r => r.SetAnchors(Vector2.Zero, new Vector2(0.5f, 1f)).SizeDelta = Vector2.Zero);
        var preview = new SceneObject("Preview").AddComponent<SwipeObject>(s => s.swipeArea = leftHalf);

        Host.Pointer(new Vector2(startX, 360), held: true);
        Host.Step();
        // The 50 units to the right give a yaw of -10, or -0.2 degrees per unit; the 60 units of
        // vertical travel must add no pitch.
        Host.Pointer(new Vector2(startX + 50, 300), held: true);
        Host.Step();
        Host.Pointer(new Vector2(startX + 50, 300), held: false);
        Host.Step();

        AssertRotation(MathUtil.FromEuler(0f, expectedYaw, 0f), preview.Transform.Rotation);
        Assert.False(preview.isDragging);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void Loading_turns_ten_degrees_a_frame_whatever_the_frame_rate(int fps)
    {
        var spinner = new SceneObject("Spinner").AddComponent<Loading>();
        Host.Step(fps, 1f / fps);
        AssertRotation(MathUtil.FromEuler(0f, 0f, -10f * fps), spinner.Transform.LocalRotation);
    }

    [Fact]
    public void Mask_and_LoadingAds_follow_their_events_only_while_enabled()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var image = UiFactory.Image(UiFactory.Fill(canvas.Transform, "Dim"), new Color(0, 0, 0, 0.6f));
        var mask = image.SceneObject.AddComponent<Tavrix.Framework.Mask>();
        var video = new SceneObject("Video");
        var spinner = new SceneObject("Spinner");
        new SceneObject("Ads").AddComponent<LoadingAds>(l => { l.objVideo = video; l.objLoading = spinner; });

        Server.Get<OnOpacityMaskChanged>().Dispatch(false);
        Assert.Equal(0f, image.Color.A);
        // Alpha is already 0 here, so a mask still listening while disabled would raise it on the
        // next dispatch.
        mask.Enabled = false;
        Server.Get<OnOpacityMaskChanged>().Dispatch(true);
        Assert.Equal(0f, image.Color.A);

        Server.Get<OnVideoLoaded>().Dispatch(true);
        Assert.True(video.ActiveSelf);
        Assert.False(spinner.ActiveSelf);
    }

    /// <summary>
    /// A quaternion and its negative are the same turn, hence the absolute dot product; 0.99999
    /// allows about half a degree.
    /// </summary>
    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"rotation {actual}, expected {expected}");
}
