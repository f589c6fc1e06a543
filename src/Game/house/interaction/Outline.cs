using Hearth.Core;
using Hearth.Rendering;

namespace Game.House.Interaction;

/// <summary>
/// The aim highlight of a thing: while enabled, its meshes (and those of its children) are drawn with an outline
/// of <see cref="OutlineWidth"/> pixels. Place it switched off: <c>AddComponent&lt;Outline&gt;(o =&gt; o.Enabled = false)</c>.
/// </summary>
public class Outline : Component
{
    private float outlineWidth = 8f;
    private readonly List<MeshRenderer> meshes = new(); // kept: the outline goes on and off as the crosshair moves

    /// <summary>Outline width in pixels; default 8.</summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set { outlineWidth = value; if (IsActiveAndEnabled) Apply(value); }
    }

    protected override void OnEnable() => Apply(outlineWidth);

    protected override void OnDisable() => Apply(0f);

    private void Apply(float width)
    {
        SceneObject.GetComponentsInChildren(meshes, includeInactive: true);
        foreach (var mesh in meshes) mesh.OutlineWidth = width;
        meshes.Clear();
    }
}
