using System.Numerics;
using Hearth.Core;

namespace Hearth.UI;

/// <summary>
/// One element's resolved placement: its rectangle in its own space (canvas units, Y up, origin at the
/// pivot) and the matrix from that space to screen pixels.
/// </summary>
internal readonly record struct UILayout(Vector2 Min, Vector2 Size, Matrix3x2 ToScreen)
{
    /// <summary>The root of a canvas: the whole screen in canvas units, origin bottom-left.</summary>
    public static UILayout Root(float scale, int screenW, int screenH) =>
        new(Vector2.Zero, new Vector2(screenW / scale, screenH / scale),
            Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(0, screenH));

    /// <summary>Places a child inside this layout; an object without a <see cref="UIRect"/> fills its parent.</summary>
    public UILayout Child(UIRect? rect, Transform t)
    {
        Vector2 size = Size, min = Min, pivot = Vector2.Zero;
        Vector2 pivotPos = Min;
        if (rect != null)
        {
            var aMin = Min + rect.AnchorMin * Size;
            var aMax = Min + rect.AnchorMax * Size;
            size = aMax - aMin + rect.SizeDelta;
            pivot = rect.Pivot;
            pivotPos = Vector2.Lerp(aMin, aMax, pivot) + rect.AnchoredPosition;
            min = -pivot * size;
        }
        else min = Vector2.Zero;
        var local = Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
                    * Matrix3x2.CreateRotation(ZAngleRadians(t.LocalRotation))
                    * Matrix3x2.CreateTranslation(pivotPos);
        return new UILayout(min, size, local * ToScreen);
    }

    /// <summary>The rectangle on screen, as a quad (unit box top-left is the rect's top-left).</summary>
    public ScreenQuad Quad
    {
        get
        {
            var tl = Vector2.Transform(new Vector2(Min.X, Min.Y + Size.Y), ToScreen);
            var tr = Vector2.Transform(new Vector2(Min.X + Size.X, Min.Y + Size.Y), ToScreen);
            var bl = Vector2.Transform(Min, ToScreen);
            return new ScreenQuad(tl, tr - tl, bl - tl);
        }
    }

    /// <summary>Screen pixels per canvas unit here, canvas scale and transform scales included (measured along Y).</summary>
    public float PixelsPerUnit => new Vector2(ToScreen.M21, ToScreen.M22).Length();

    /// <summary>Only the roll about Z counts on a flat canvas.</summary>
    private static float ZAngleRadians(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W);
}
