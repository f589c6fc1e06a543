/*
 * Registers builders for the scratch mark and the eyes-closing popup in the ResourceStore under
 * constant paths, and has two other template classes register theirs. Each builder assembles its
 * object from code when the store calls it. Chapter1Scene registers these beside the scene itself,
 * and its build loads the scratch mark by path for the pool, so registration has to come first.
 */
using System.Numerics;
using Game.Content.Popups;
using Game.House.Hud;
using Game.House.Props;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Resources;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Content.Chapter;

/// <summary>The prefabs and popup templates the chapter spawns, registered once at start-up rather than by its build.</summary>
public static class ChapterPrefabs
{
    public const string Scratch = "Effects/Scratch";
    public const string EyesClose = "Popups/" + nameof(PopupEyesClose);

    private static readonly Color LidColor = new(0.05f, 0.03f, 0.06f, 1f);

    public static void Register()
    {
        ResourceStore.Register(Scratch, ScratchMark);
        MaskCloseTemplate.RegisterTemplates();
        ResourceStore.Register(EyesClose, EyesCloseTemplate);
        PopupBurglarAlarmTemplate.RegisterTemplates();
    }

    // Three claw lines on a faint pad, left where a scratch lands.
    private static SceneObject ScratchMark()
    {
        var mark = new SceneObject("Scratch");
        for (int i = -1; i <= 1; i++)
        {
            // Offsets of -0.035, 0 and 0.035 space the claws evenly about the mark's centre; each
            // is tilted 12 degrees about its own middle, which keeps them parallel.
            var line = new SceneObject("Claw", mark.Transform);
            line.Transform.LocalPosition = new Vector3(i * 0.035f, 0, 0);
            line.Transform.LocalEulerAngles = new Vector3(0, 0, 12);
            line.Transform.LocalScale = new Vector3(0.012f, 0.13f, 0.012f);
            line.AddComponent<MeshRenderer>(r => { r.Shape = PrimitiveShape.Box; r.Color = Palette.Ink; r.Unlit = true; });
        }
        mark.AddComponent<Scratch>(s => s.listSpriteScratch = new() { Palette.Ink, Palette.WoodDark, Palette.PanelDark });
        return mark;
    }

    // A dim veil and two lids that slide shut from the top and bottom edges.
    private static SceneObject EyesCloseTemplate()
    {
        var root = PopupLook.Root(nameof(PopupEyesClose));
        // The veil takes raycasts, so clicks do not reach the HUD beneath it while the popup is
        // up.
        UiFactory.Image(root.GetComponent<UIRect>()!, new Color(0f, 0f, 0f, 0.35f), raycast: true);
        // The lids meet at half height, so as laid out here they cover the whole popup;
        // EyesAnimation gets both rects to move them.
        var top = Lid(root, "LidTop", min: new Vector2(0, 0.5f), max: new Vector2(1, 1));
        var bottom = Lid(root, "LidBottom", min: new Vector2(0, 0), max: new Vector2(1, 0.5f));
        var eyes = root.AddComponent<EyesAnimation>(e => { e.lidTop = top; e.lidBottom = bottom; });
        root.AddComponent<PopupEyesClose>(p => { p.ignoreMaskClose = true; p.eyesAnimation = eyes; });
        return root;
    }

    private static UIRect Lid(SceneObject root, string name, Vector2 min, Vector2 max)
    {
        var rect = new SceneObject(name, root.Transform).AddComponent<UIRect>(r =>
        {
            // With a zero SizeDelta the lid is exactly as large as its anchored area and follows
            // the screen's size: in a parent 1080 high, each lid is 540.
            r.AnchorMin = min; r.AnchorMax = max; r.Pivot = new Vector2(0.5f); r.SizeDelta = Vector2.Zero;
        });
        UiFactory.Image(rect, LidColor);
        return rect;
    }
}
