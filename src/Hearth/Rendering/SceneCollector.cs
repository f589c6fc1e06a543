using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;

namespace Hearth.Rendering;

/// <summary>Gathers the frame's drawing from the live scene: camera, light, meshes, then the UI canvases.</summary>
public static class SceneCollector
{
    /// <summary>Adds UI draw commands (set by the UI canvas module).</summary>
    public static Action<List<UIDraw>>? CollectUi { get; set; }

    /// <summary>Adds billboards such as particles. Owned by the particle module, which sets it when a particle system is enabled and on engine reset; other billboard sources go through that module.</summary>
    public static Action<List<BillboardDraw>>? CollectBillboards { get; set; }

    /// <summary>Fills <paramref name="frame"/> from the current scene.</summary>
    public static void Collect(RenderFrame frame)
    {
        frame.Clear();
        var cam = Camera.Main;
        int mask = ~0;
        if (cam != null)
        {
            var t = cam.Transform;
            frame.Camera = new CameraView(t.Position, t.Forward, t.Up, cam.FieldOfView, cam.NearClip, cam.FarClip, cam.Background);
            mask = cam.CullingMask;
        }
        bool lightFound = false;
        var roots = Engine.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], frame, mask, ref lightFound); // indexed: foreach over the interface boxes
        CollectBillboards?.Invoke(frame.Billboards);
        CollectUi?.Invoke(frame.Ui);
    }

    private static void Walk(SceneObject so, RenderFrame frame, int mask, ref bool lightFound)
    {
        if (!so.ActiveSelf || so.IsDestroyed) return;
        var comps = so.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case MeshRenderer mr when mr.Enabled && (mask & (1 << so.Layer)) != 0:
                    frame.Meshes.Add(new MeshDraw(mr.Shape, so.Transform.LocalToWorld, mr.Color, mr.Unlit, mr.OutlineWidth, mr.OutlineColor));
                    break;
                case DirectionalLight l when l.Enabled && !lightFound:
                    lightFound = true;
                    frame.Light = new LightSetup(Vector3.Normalize(so.Transform.Forward), l.Color, l.Intensity, l.Ambient);
                    break;
            }
        }
        var children = so.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].SceneObject, frame, mask, ref lightFound);
    }
}
