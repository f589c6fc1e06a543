/*
 * Copies the world and parent-relative positions once in Awake, so later moves of the object leave
 * both values unchanged.
 */
using System.Numerics;
using Hearth.Core;

namespace Tavrix.Framework;

/// <summary>Records where its object stood at creation.</summary>
public class ObjAwakePosition : Component
{
    public Vector3 awakePosition;
    public Vector3 awakeLocalPosition;

    protected override void Awake()
    {
        awakePosition = Transform.Position;
        awakeLocalPosition = Transform.LocalPosition;
    }
}
