/*
 * Checks textures and render targets pixel by pixel, and checks what the scene collector puts into
 * a frame for materials and camera images. The pixel tests work on Texture2D, Graphics and
 * RenderTexture directly. The others build scene objects, call Collect and inspect the meshes, UI
 * items and views of the resulting frame. RenderTexture.Active and the pool of temporary targets
 * are static, so the order of calls on them matters.
 */
using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Testing;
using Hearth.Tests.UI;
using Hearth.UI;

namespace Hearth.Tests.Rendering;

/// <summary>Textures made in code, the materials that share them, and camera views drawn inside the UI.</summary>
public class TextureTests : IDisposable
{
    private readonly HeadlessHost host = new(width: 1280, height: 720);
    public void Dispose() => host.Dispose();

    private static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    /// <summary>
    /// Makes a new frame each time, so a later collection never alters one a test still holds. It
    /// runs no host step: changes to enabled flags or materials must show at once.
    /// </summary>
    private static RenderFrame Collect()
    {
        var frame = new RenderFrame();
        SceneCollector.Collect(frame);
        return frame;
    }

    [Fact]
    public void Pixels_read_back_as_set_and_only_apply_moves_the_version()
    {
        var t = new Texture2D(3, 2);
        int version = t.Version;
        // The last pixel of a 3 by 2 texture, at index 1 * 3 + 2 = 5. The clamped read of (9, 9)
        // and copy[5] below reach the same pixel.
        t.SetPixel(2, 1, Red);
        t.SetPixel(5, 5, Blue); // outside: ignored
        Assert.Equal(Red, t.GetPixel(2, 1));
        Assert.Equal(Red, t.GetPixel(9, 9)); // reads clamp to the nearest edge pixel
        Assert.Equal(version, t.Version);
        t.Apply();
        Assert.Equal(version + 1, t.Version);

        // Six colours would be needed for 3 by 2; four are given.
        t.SetPixels(new Color[4]); // wrong length: logged, nothing changes
        Assert.Equal(Red, t.GetPixel(2, 1));
        var copy = t.GetPixels();
        copy[5] = Blue;
        Assert.Equal(Red, t.GetPixel(2, 1)); // a copy, not the texture's own pixels
    }

    [Fact]
    public void A_blit_of_the_same_size_copies_exactly_and_read_pixels_takes_the_active_target()
    {
        var src = new Texture2D(4, 4);
        // Every pixel gets its own red value, i / 16, so a shifted, flipped or blended copy would
        // not compare equal.
        for (int i = 0; i < 16; i++) src.SetPixel(i % 4, i / 4, new Color(i / 16f, 0, 0));
        var target = RenderTexture.GetTemporary(4, 4);
        Graphics.Blit(src, target);
        // ReadPixels takes no source argument and reads whichever target is active, so this has to
        // come first.
        RenderTexture.Active = target;
        var read = new Texture2D(4, 4);
        // Copies the 2 by 2 block that starts at (1, 1) to (0, 0), so source pixel (2, 2) arrives
        // at (1, 1).
        read.ReadPixels(new RectInt(1, 1, 2, 2), 0, 0);
        Assert.Equal(src.GetPixel(1, 1), read.GetPixel(0, 0));
        Assert.Equal(src.GetPixel(2, 2), read.GetPixel(1, 1));

        RenderTexture.ReleaseTemporary(target);
        Assert.Null(RenderTexture.Active); // releasing the active target leaves none active
        Assert.Same(target, RenderTexture.GetTemporary(4, 4)); // pooled by size, and cleared
        Assert.Equal(default, target.Pixels[5]);
    }

    [Fact]
    public void A_shared_material_textures_and_tints_every_mesh_that_uses_it()
    {
        var coat = new Material("Coat") { Color = new Color(0.5f, 1, 1) };
        new SceneObject("a").AddComponent<MeshRenderer>(m => { m.SharedMaterial = coat; m.Color = Red; });
        new SceneObject("b").AddComponent<MeshRenderer>(m => m.SharedMaterial = coat);
        new SceneObject("plain").AddComponent<MeshRenderer>(m => m.Color = Blue);
        var stripes = new Texture2D(2, 2);
        coat.MainTexture = stripes;

        var frame = Collect();
        // Both users of coat pick up a texture assigned after they were made, while the renderer
        // without coat has none.
        Assert.Equal(new Texture2D?[] { stripes, stripes, null }, frame.Meshes.Select(m => m.Texture));
        Assert.Equal(new Color(0.5f, 0, 0), frame.Meshes[0].Color); // the renderer's colour times the tint

        coat.MainTexture = null;
        Assert.All(Collect().Meshes, m => Assert.Null(m.Texture));
    }

    [Fact]
    public void A_camera_image_draws_its_camera_in_ui_order_with_only_that_cameras_layers()
    {
        const int previewLayer = 9;
        // The two masks share no layer: main takes every layer but 9, and preview takes 9 alone.
        // House and Model therefore each appear in exactly one view.
        var main = new SceneObject("Main") { Tag = "MainCamera" }.AddComponent<Camera>(c => c.CullingMask = ~(1 << previewLayer));
        var preview = new SceneObject("PreviewCamera").AddComponent<Camera>(c => { c.DrawsToScreen = false; c.CullingMask = 1 << previewLayer; });
        new SceneObject("House").AddComponent<MeshRenderer>();
        new SceneObject("Model") { Layer = previewLayer }.AddComponent<MeshRenderer>(m => m.Color = Red);
        var canvas = UIKit.Canvas();
        UIKit.Image(canvas, "Panel", 100, 100, 400, 300, Blue);
        // Created between Panel and Button, so its View item must fall between their two Rect
        // items.
        var image = UIKit.Rect(canvas, "Preview", 150, 120, 200, 160).SceneObject.AddComponent<CameraImage>(i => i.Source = preview);
        UIKit.Image(canvas, "Button", 150, 300, 100, 40, Red);

        Assert.Same(main, Camera.Main); // a camera that draws only into the UI never becomes the main view
        var frame = Collect();
        Assert.Single(frame.Meshes); // the main view leaves the model out
        Assert.Equal(new[] { UIDrawKind.Rect, UIDrawKind.View, UIDrawKind.Rect }, frame.Ui.Select(d => d.Kind));
        var view = frame.Ui[1];
        Assert.Equal(new RectF(150, 120, 200, 160), view.Rect);
        Assert.Equal(1, frame.ViewCount);
        // The UI item carries only an index; the meshes its camera sees are in the frame's view at
        // that index.
        Assert.Equal(Red, Assert.Single(frame.Views[view.ViewIndex].Meshes).Color);
        Assert.Equal(preview.Transform.Position, frame.Views[0].Camera.Position);

        preview.Enabled = false;
        Assert.Equal(0, Collect().ViewCount);
        preview.Enabled = true;
        EngineObject.Destroy(preview.SceneObject);
        host.Step();
        // The image outlives its source camera: it stays enabled but adds no View item to the
        // frame.
        Assert.DoesNotContain(Collect().Ui, d => d.Kind == UIDrawKind.View);
        Assert.True(image.Enabled);
    }
}
