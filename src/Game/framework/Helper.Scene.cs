using System.Numerics;
using Hearth.Core;
using Hearth.Tweening;
using Hearth.UI;

namespace Tavrix.Framework;

public static partial class Helper
{
    /// <summary>
    /// Types <paramref name="context"/> into <paramref name="label"/>, one character per <paramref name="speed"/> seconds
    /// (real time when <paramref name="ignoreTimeScale"/>). Null when the label is missing or the text empty.
    /// </summary>
    public static Tweener? DoText(Text? label, string? context, float speed, bool ignoreTimeScale)
    {
        if (!label.IsAlive() || string.IsNullOrEmpty(context)) return null;
        label!.Content = "";
        int length = context.Length;
        return Tween.To(() => 0f, v => label.Content = context[..Math.Clamp((int)MathF.Round(v), 0, length)], length, length * speed)
            .SetUpdate(realTime: ignoreTimeScale)
            .SetTarget(label);
    }

    /// <summary>The rotation that looks from <paramref name="positionA"/> towards <paramref name="positionB"/>, world up as up.</summary>
    public static Quaternion GetQuaternionFromDirection(Vector3 positionA, Vector3 positionB) =>
        MathUtil.LookRotation(positionB - positionA, Vector3.UnitY);

    /// <summary>Does nothing.</summary>
    public static void ClearLog() { }

    /// <summary>Every descendant of <paramref name="parent"/>, depth first, in child order.</summary>
    public static List<Transform> GetAllTransforms(Transform? parent)
    {
        var list = new List<Transform>();
        BuildTransformList(list, parent);
        return list;
    }

    /// <summary>Appends every descendant of <paramref name="parent"/> to <paramref name="transforms"/>, depth first; nothing for no parent.</summary>
    public static void BuildTransformList(ICollection<Transform> transforms, Transform? parent)
    {
        if (parent == null) return;
        foreach (var child in parent.Children)
        {
            transforms.Add(child);
            BuildTransformList(transforms, child);
        }
    }
}
