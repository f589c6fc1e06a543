using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;

namespace Hearth.Rendering;

/// <summary>Gathers the frame's drawing from the live scene: camera, light, meshes, the UI canvases, then the views the UI shows.</summary>
public static class SceneCollector
{
    /// <summary>Adds UI draw commands, and the cameras whose views they show by <see cref="UIDraw.ViewIndex"/> (set by the UI canvas module).</summary>
    public static Action<List<UIDraw>, List<Camera>>? CollectUi { get; set; }

    /// <summary>Adds billboards such as particles. Owned by the particle module, which sets it when a particle system is enabled and on engine reset; other billboard sources go through that module.</summary>
    public static Action<List<BillboardDraw>>? CollectBillboards { get; set; }

    private static readonly List<Camera> viewCameras = new();

    /// <summary>Fills <paramref name="frame"/> from the current scene.</summary>
    public static void Collect(RenderFrame frame)
    {
        frame.Clear();
        var cam = Camera.Main;
        int mask = ~0;
        if (cam != null)
        {
            frame.Camera = ViewOf(cam);
            mask = cam.CullingMask;
        }
        bool lightFound = false;
        var roots = Engine.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], frame, frame.Meshes, mask, ref lightFound); // indexed: foreach over the interface boxes
        CollectBillboards?.Invoke(frame.Billboards);
        viewCameras.Clear();
        CollectUi?.Invoke(frame.Ui, viewCameras);
        foreach (var viewCamera in viewCameras)
        {
            var view = frame.NextView();
            view.Camera = ViewOf(viewCamera);
            for (int i = 0; i < roots.Count; i++) Walk(roots[i], frame, view.Meshes, viewCamera.CullingMask, ref lightFound);
        }
    }

    private static CameraView ViewOf(Camera cam)
    {
        var t = cam.Transform;
        return new CameraView(t.Position, t.Forward, t.Up, cam.FieldOfView, cam.NearClip, cam.FarClip, cam.Background);
    }

    private static void Walk(SceneObject so, RenderFrame frame, List<MeshDraw> meshes, int mask, ref bool lightFound)
    {
        if (!so.ActiveSelf || so.IsDestroyed) return;
        var comps = so.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case MeshRenderer mr when mr.Enabled && (mask & (1 << so.Layer)) != 0:
                    meshes.Add(Draw(mr, so));
                    break;
                case DirectionalLight l when l.Enabled && !lightFound:
                    lightFound = true;
                    frame.Light = new LightSetup(Vector3.Normalize(so.Transform.Forward), l.Color, l.Intensity, l.Ambient);
                    break;
            }
        }
        var children = so.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].SceneObject, frame, meshes, mask, ref lightFound);
    }

    private static MeshDraw Draw(MeshRenderer mr, SceneObject so)
    {
        var material = mr.SharedMaterial;
        var color = material == null ? mr.Color : mr.Color * material.Color;
        return new MeshDraw(mr.Shape, so.Transform.LocalToWorld, color, mr.Unlit, mr.OutlineWidth, mr.OutlineColor, material?.MainTexture, mr);
    }
}
