using System.Numerics;
using Game.App.Wardrobe;
using Game.Services;
using Game.Widgets;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.Content.Chapter;

/// <summary>
/// The wardrobe in the chapter: the cat's coat and outfits on the house cat and its paws, a preview cat that
/// turns on a layer of its own far below the house, the panel (the scene popup "PopupShopOutfit") and the HUD's
/// wardrobe button.
/// </summary>
public static class WardrobeWiring
{
    public const string ButtonName = "ButtonShopOutfit";
    public const string PreviewLayerName = "OutfitPreview";
    public const string PreviewName = "OutfitPreview";

    /// <summary>Far below the house, where no other camera looks.</summary>
    public static readonly Vector3 PreviewPlace = new(0f, -40f, 0f);
    public const float PreviewTurnSeconds = 9f;
    private static readonly Vector3 PreviewEye = new(0f, 0.7f, 3.0f);
    private static readonly Vector3 PreviewLookAt = new(0f, 0.26f, 0f);
    private const float PreviewFieldOfView = 30f;
    private static readonly Color PreviewBackground = Color.FromHex("#BFE0F2");

    public static PopupShopOutfit Wire(ChapterRefs chapter)
    {
        var house = chapter.House;
        var coat = new Material("CatCoat");
        var housePlayer = Dress(house.Cat, house.CatBody, house.CatPaws, coat, house.PlayerLayer);

        int layer = PhysicsLayers.Register(PreviewLayerName);
        house.Camera.CullingMask &= ~(1 << layer);
        var (previewPlayer, previewCamera) = Preview(coat, layer);

        var panel = WardrobePanel.Build(chapter.HudRoot, previewCamera, p =>
        {
            p.listOutfitSkin = CatSkins.Build(); p.m_player = coat; p.player = housePlayer; p.playerInShop = previewPlayer;
        });
        chapter.Ui.AddPopup(Keys.PopupShopOutfit, panel.Root);
        chapter.Panels.Add(panel.Root);
        // With the HUD's other buttons, so the first-play tutorial hides it too.
        // Top right, between the task card and the hint button.
        UiFactory.Button<Button>(house.GroupButtons.Transform, ButtonName, "Wardrobe", new Vector2(1, 1), new Vector2(220, 80),
            new Vector2(-262, -40), Palette.Sofa, chapter.Hub.ButtonShopOutfit, pivot: new Vector2(1, 1), term: "hud_wardrobe");
        return panel.Popup;
    }

    // The coat on the model and the paws, every outfit built on both, and the dresser on the always-active root
    // (the body model starts hidden in the first-person view, and a hidden object gets no first frame).
    private static OutfitPlayer Dress(SceneObject owner, SceneObject model, SceneObject? paws, Material coat, int layer)
    {
        CatModel.WearCoat(model.Transform, coat);
        var lists = CatOutfits.Build(model);
        var pawShoes = new List<SceneObject>();
        if (paws.IsAlive())
        {
            CatModel.WearCoat(paws.Transform, coat);
            pawShoes = CatOutfits.BuildOnPaws(paws);
        }
        // Only the new pieces: the paws also hold the remote, whose keys have a layer of their own.
        foreach (var piece in lists.Hats.Concat(lists.Clothes).Concat(lists.Shoes).Concat(pawShoes)) SetLayer(piece, layer);
        return owner.AddComponent<OutfitPlayer>(o =>
        {
            o.listOutfitHat = lists.Hats; o.listOutfitClothes = lists.Clothes; o.listOutfitShoe = lists.Shoes; o.listOutfitShoeHand = pawShoes;
        });
    }

    private static (OutfitPlayer, Camera) Preview(Material coat, int layer)
    {
        var root = new SceneObject(PreviewName);
        root.Transform.Position = PreviewPlace;
        var turntable = new SceneObject("Turntable", root.Transform);
        var model = CatModel.Build(turntable.Transform, "PreviewCat");
        var player = Dress(root, model, null, coat, layer);
        SetTreeLayer(root.Transform, layer);
        turntable.Transform.RotateTo(new Vector3(0, 360, 0), PreviewTurnSeconds, RotateMode.FullAngle)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

        var eye = new SceneObject("PreviewCamera", root.Transform);
        eye.Transform.LocalPosition = PreviewEye;
        eye.Transform.LookAt(PreviewPlace + PreviewLookAt);
        var camera = eye.AddComponent<Camera>(c =>
        {
            c.DrawsToScreen = false; c.CullingMask = 1 << layer; c.FieldOfView = PreviewFieldOfView;
            c.NearClip = 0.05f; c.FarClip = 10f; c.Background = PreviewBackground;
        });
        return (player, camera);
    }

    // A piece and, for a pair of shoes, the shoes on the other joints that show with it.
    private static void SetLayer(SceneObject piece, int layer)
    {
        SetTreeLayer(piece.Transform, layer);
        var group = piece.GetComponent<ActiveGroup>();
        if (group.IsAlive()) foreach (var member in group.members) SetTreeLayer(member.Transform, layer);
    }

    private static void SetTreeLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        foreach (var child in t.Children) SetTreeLayer(child, layer);
    }
}
