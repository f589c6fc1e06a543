using System.Numerics;
using Hearth.Core;

namespace Tavrix.Framework;

/// <summary>A spinner: turns its object clockwise on screen by <see cref="speed"/> degrees every frame, whatever the frame time.</summary>
public class Loading : Component
{
    public float speed = 10f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, -speed));
}
