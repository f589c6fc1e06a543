/*
 * Supplies widget tests with a raycast-enabled element and pointer positions that hit or miss it,
 * plus a scale check by distance.
 */
using System.Numerics;
using Game.Content;
using Hearth.Core;
using Hearth.UI;

namespace Game.Tests.Widgets;

/// <summary>A canvas with one pointer-taking element in the middle of the 1280 x 720 test screen.</summary>
internal static class WidgetFixture
{
    /// <summary>
    /// At scale one the 300 x 120 element spans x 490 to 790 and y 300 to 420, so Centre hits it
    /// and Outside misses.
    /// </summary>
    public static readonly Vector2 Centre = new(640, 360);
    public static readonly Vector2 Outside = new(40, 40);

    public static SceneObject Element(Vector3? scale = null)
    {
        var canvas = UiFactory.Canvas("Canvas");
        var rect = UiFactory.Rect(canvas.Transform, "Element", new Vector2(0.5f), new Vector2(300, 120));
        UiFactory.Image(rect, Color.White, raycast: true);
        rect.Transform.LocalScale = scale ?? Vector3.One;
        return rect.SceneObject;
    }

    public static void AssertScale(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"scale {actual}, expected {expected}");
}
