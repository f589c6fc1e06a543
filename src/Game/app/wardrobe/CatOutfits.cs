using System.Numerics;
using Game.Widgets;
using Hearth.Core;
using static Game.Content.HouseKit;
using static Game.App.Wardrobe.OutfitCatalog;

namespace Game.App.Wardrobe;

/// <summary>
/// The hats, clothes and shoes of the wardrobe built from primitives onto a cat model (<see cref="CatModel"/>)
/// and onto the first-person paws, as lists indexed by outfit id. Entry 0 of each is an empty holder: what a
/// new cat wears is nothing. Every entry starts hidden; the cat's <c>OutfitPlayer</c> shows the worn one.
/// </summary>
public static class CatOutfits
{
    public sealed record Lists(List<SceneObject> Hats, List<SceneObject> Clothes, List<SceneObject> Shoes);

    // Where the top of the head is, in the body pivot's space (the head is a sphere at (0, 0.2, 0.3)).
    private static readonly Vector3 HeadTop = new(0f, 0.325f, 0.29f);
    // The foot of a leg, in the hip pivot's space (the leg hangs 0.18 below the hip).
    private static readonly Vector3 Foot = new(0f, -0.155f, 0.015f);
    private static readonly string[] Legs = { "LegFL", "LegFR", "LegBL", "LegBR" };

    /// <summary>Builds every outfit onto <paramref name="model"/>, a cat built by <see cref="CatModel.Build"/>.</summary>
    public static Lists Build(SceneObject model)
    {
        var body = model.Transform.Find("Body")!;
        var hats = new List<SceneObject> { Holder(body, "Hat0") };
        hats.Add(Hat(body, "Hat1", h =>
        {
            Cylinder(h, "Brim", Vector3.Zero, 0.2f, 0.014f, Ink);
            Cylinder(h, "Crown", new Vector3(0, 0.065f, 0), 0.12f, 0.12f, Ink);
            Cylinder(h, "Band", new Vector3(0, 0.02f, 0), 0.124f, 0.028f, TopHatBand);
        }));
        hats.Add(Hat(body, "Hat2", h =>
        {
            Cylinder(h, "Ring", new Vector3(0, 0.02f, 0), 0.15f, 0.045f, CrownGold);
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.Tau / 5f;
                Sphere(h, "Point" + i, new Vector3(MathF.Sin(a) * 0.07f, 0.055f, MathF.Cos(a) * 0.07f), new Vector3(0.035f), CrownGold);
            }
            Sphere(h, "Gem", new Vector3(0, 0.022f, 0.076f), new Vector3(0.03f), CrownGem);
        }));
        hats.Add(Hat(body, "Hat3", h =>
        {
            Sphere(h, "Wool", new Vector3(0, 0.02f, 0), new Vector3(0.2f, 0.13f, 0.2f), BeanieTeal);
            Cylinder(h, "Cuff", new Vector3(0, -0.005f, 0), 0.205f, 0.035f, Snow);
            Sphere(h, "Pompom", new Vector3(0, 0.095f, 0), new Vector3(0.065f), Snow);
        }));
        hats.Add(Hat(body, "Hat4", h =>
        {
            Sphere(h, "Dome", new Vector3(0, 0.015f, -0.01f), new Vector3(0.19f, 0.11f, 0.19f), CapRed);
            Box(h, "Visor", new Vector3(0, 0.0f, 0.1f), new Vector3(0.14f, 0.014f, 0.1f), CapRed, new Vector3(-8, 0, 0));
            Sphere(h, "Button", new Vector3(0, 0.07f, -0.01f), new Vector3(0.03f), Snow);
        }));

        var clothes = new List<SceneObject> { Holder(body, "Clothes0") };
        clothes.Add(Piece(body, "Clothes1", c =>
        {
            Cylinder(c, "Wrap", new Vector3(0, 0.1f, 0.2f), 0.27f, 0.06f, ScarfRed, new Vector3(90, 0, 0));
            Box(c, "End", new Vector3(0.07f, 0.0f, 0.25f), new Vector3(0.05f, 0.15f, 0.02f), ScarfRed, new Vector3(10, 0, 10));
            Box(c, "Stripe", new Vector3(0.07f, -0.05f, 0.255f), new Vector3(0.052f, 0.02f, 0.022f), Snow, new Vector3(10, 0, 10));
        }));
        clothes.Add(Piece(body, "Clothes2", c =>
        {
            Capsule(c, "Knit", new Vector3(0, 0.005f, 0.0f), 0.345f, 0.46f, SweaterBlue, new Vector3(90, 0, 0));
            Cylinder(c, "Band", new Vector3(0, 0.005f, 0.0f), 0.352f, 0.05f, Snow, new Vector3(90, 0, 0));
            Cylinder(c, "Collar", new Vector3(0, 0.07f, 0.19f), 0.25f, 0.04f, Snow, new Vector3(90, 0, 0));
        }));
        clothes.Add(Piece(body, "Clothes3", c =>
        {
            // Draped over the back: a flattened ball wider than the body, so its sides hang down the flanks.
            Sphere(c, "Cloth", new Vector3(0, 0.115f, -0.05f), new Vector3(0.37f, 0.13f, 0.5f), CapePurple);
            Sphere(c, "Hem", new Vector3(0, 0.09f, -0.05f), new Vector3(0.38f, 0.06f, 0.46f), Gold);
            Sphere(c, "Clasp", new Vector3(0, 0.14f, 0.2f), new Vector3(0.055f), Gold);
        }));
        clothes.Add(Piece(body, "Clothes4", c =>
        {
            Sphere(c, "WingL", new Vector3(-0.05f, 0.05f, 0.32f), new Vector3(0.08f, 0.065f, 0.03f), BowPink);
            Sphere(c, "WingR", new Vector3(0.05f, 0.05f, 0.32f), new Vector3(0.08f, 0.065f, 0.03f), BowPink);
            Sphere(c, "Knot", new Vector3(0, 0.05f, 0.33f), new Vector3(0.035f), Ink);
        }));

        var shoes = new List<SceneObject> { Holder(body, "Shoes0") };
        for (int id = 1; id < Of(App.Wardrobe.ItemOutfit.TypeOutfit.shoe).Count; id++)
            shoes.Add(Pair(model.Transform, "Shoes" + id, Legs, id, ShoeOnLeg));
        return new Lists(hats, clothes, shoes);
    }

    /// <summary>The shoes of the first-person paws ("PawL", "PawR" under <paramref name="paws"/>), by shoe id.</summary>
    public static List<SceneObject> BuildOnPaws(SceneObject paws)
    {
        var list = new List<SceneObject> { Holder(paws.Transform, "PawShoes0") };
        for (int id = 1; id < Of(App.Wardrobe.ItemOutfit.TypeOutfit.shoe).Count; id++)
            list.Add(Pair(paws.Transform, "PawShoes" + id, new[] { "PawL", "PawR" }, id, ShoeOnPaw));
        return list;
    }

    // One shoe per joint; the first carries the others, so the pair shows and hides as one outfit entry.
    private static SceneObject Pair(Transform root, string name, string[] joints, int id, Action<Transform, int> build)
    {
        var shoes = new List<SceneObject>();
        foreach (var joint in joints)
        {
            var at = Find(root, joint);
            if (at == null) continue;
            var shoe = Group(name + joint, at);
            build(shoe.Transform, id);
            shoes.Add(shoe);
        }
        // Hidden one by one: a pair built on a hidden model gets no disable hook to hide the others.
        foreach (var shoe in shoes) shoe.SetActive(false);
        var first = shoes[0];
        first.AddComponent<ActiveGroup>(g => g.members = shoes.Skip(1).ToList());
        return first;
    }

    private static void ShoeOnLeg(Transform s, int id)
    {
        s.LocalPosition = Foot;
        switch (id)
        {
            case 1:
                Box(s, "Upper", Vector3.Zero, new Vector3(0.105f, 0.05f, 0.14f), SneakerRed);
                Box(s, "Sole", new Vector3(0, -0.022f, 0), new Vector3(0.112f, 0.016f, 0.146f), Snow);
                break;
            case 2:
                Cylinder(s, "Boot", new Vector3(0, 0.025f, -0.005f), 0.112f, 0.1f, WellyBlue);
                Sphere(s, "Toe", new Vector3(0, -0.008f, 0.04f), new Vector3(0.11f, 0.05f, 0.08f), WellyBlue);
                Cylinder(s, "Rim", new Vector3(0, 0.072f, -0.005f), 0.118f, 0.012f, Color.FromHex("#1C4F86"));
                break;
            case 3:
                Sphere(s, "Fluff", new Vector3(0, 0.0f, 0.01f), new Vector3(0.135f, 0.07f, 0.17f), SlipperPink);
                Sphere(s, "Bobble", new Vector3(0, 0.03f, 0.07f), new Vector3(0.045f), Snow);
                break;
            default:
                Box(s, "Leather", Vector3.Zero, new Vector3(0.1f, 0.045f, 0.145f), BrogueBrown);
                Box(s, "Buckle", new Vector3(0, 0.012f, 0.074f), new Vector3(0.045f, 0.022f, 0.008f), Gold);
                break;
        }
    }

    // On the first-person paws the toe is at the top of the paw's local Y and the pad faces local +Z (down in view).
    private static void ShoeOnPaw(Transform s, int id)
    {
        s.LocalPosition = new Vector3(0, 0.08f, 0);
        switch (id)
        {
            case 1:
                Box(s, "Upper", Vector3.Zero, new Vector3(0.064f, 0.062f, 0.06f), SneakerRed);
                Box(s, "Sole", new Vector3(0, 0.0f, 0.031f), new Vector3(0.068f, 0.066f, 0.012f), Snow);
                Box(s, "Lace", new Vector3(0, 0.0f, -0.031f), new Vector3(0.02f, 0.05f, 0.004f), Snow);
                break;
            case 2:
                Cylinder(s, "Boot", new Vector3(0, -0.012f, 0), 0.068f, 0.09f, WellyBlue);
                Cylinder(s, "Rim", new Vector3(0, -0.055f, 0), 0.072f, 0.01f, Color.FromHex("#1C4F86"));
                break;
            case 3:
                Sphere(s, "Fluff", Vector3.Zero, new Vector3(0.08f, 0.078f, 0.074f), SlipperPink);
                Sphere(s, "Bobble", new Vector3(0, 0.02f, -0.035f), new Vector3(0.03f), Snow);
                break;
            default:
                Box(s, "Leather", Vector3.Zero, new Vector3(0.062f, 0.062f, 0.058f), BrogueBrown);
                Box(s, "Buckle", new Vector3(0, 0.0f, -0.03f), new Vector3(0.034f, 0.018f, 0.005f), Gold);
                break;
        }
    }

    private static SceneObject Holder(Transform parent, string name)
    {
        var so = Group(name, parent);
        so.SetActive(false);
        return so;
    }

    private static SceneObject Hat(Transform body, string name, Action<Transform> build)
    {
        var hat = Group(name, body, HeadTop);
        build(hat.Transform);
        hat.SetActive(false);
        return hat;
    }

    private static SceneObject Piece(Transform body, string name, Action<Transform> build)
    {
        var piece = Group(name, body);
        build(piece.Transform);
        piece.SetActive(false);
        return piece;
    }

    private static Transform? Find(Transform root, string name)
    {
        if (root.SceneObject.Name == name) return root;
        foreach (var child in root.Children)
        {
            var found = Find(child, name);
            if (found != null) return found;
        }
        return null;
    }
}
