/*
 * Turns the props of an already built house into things that break, fall, burst, get scratched or
 * pour, by adding components, hidden parts and particle emitters to them. Wire is the entry point:
 * it passes the house's props to the helpers below and stores the chandelier and the pee emitter
 * on the chapter's manager. The helpers create the extra objects first, then hand them over
 * through the fields of the component that uses them. Shards, cracks, sofa marks and the remote's
 * help panel start inactive. The last step binds the HUD buttons to the chapter's hub.
 */
using System.Numerics;
using Game.Content.House;
using Game.House;
using Game.House.Hud;
using Game.House.Props;
using Game.Services;
using Game.Widgets;
using Hearth.Core;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.UI;
using static Game.Content.HouseKit;

namespace Game.Content.Chapter;

/// <summary>
/// Puts the props' components on the house: the breakables and their pieces, the things that tip or report,
/// the TV, the chandelier, the balloon, the sofa's marks, the tap's water and the trigger zones; and binds the
/// HUD buttons that act on them.
/// </summary>
public static class PropsWiring
{
    /// <summary>The chandelier hangs over the rug between the coffee table and the sofa, so it falls onto the floor.</summary>
    public static readonly Vector3 ChandelierShift = new(0f, 0f, -0.95f);
    /// <summary>
    /// Three times the mass of a single shard. It counts only once the body stops being kinematic,
    /// because forces do not move a kinematic body.
    /// </summary>
    public const float ChandelierMass = 3f;
    public const string RemoteHelpName = "RemoteHelp";
    /// <summary>
    /// A channel is one flat colour, and the order here is the order of the list that Tv hands to
    /// the controller.
    /// </summary>
    public static readonly Color[] TvChannels =
    {
        new(0.35f, 0.62f, 0.9f), new(0.95f, 0.55f, 0.3f), new(0.4f, 0.8f, 0.45f), new(0.85f, 0.4f, 0.75f),
    };

    // How each kind shatters: the ring its pieces lie in, their size and number.
    private static readonly Shards VaseShards = new(Radius: 0.05f, Height: 0.22f, Size: 0.07f, Count: 5);
    /// <summary>
    /// Height 0 keeps the four pieces in one plane, since PropsFragments multiplies the height by
    /// -1/3, 0 or 1/3. They lie 90° apart and take the two plate colours in turn.
    /// </summary>
    private static readonly Shards PlateShards = new(Radius: 0.07f, Height: 0f, Size: 0.07f, Count: 4);
    /// <summary>
    /// Six pieces lie 60° apart, at heights -0.04, 0, 0.04 and then the same three again, measured
    /// from the model's origin.
    /// </summary>
    private static readonly Shards PigShards = new(Radius: 0.06f, Height: 0.12f, Size: 0.07f, Count: 6);
    private static readonly Shards BottleShards = new(Radius: 0.03f, Height: 0.18f, Size: 0.05f, Count: 4);
    /// <summary>
    /// With seven pieces and two colours, pieces 0, 2, 4 and 6 come out in brass and 1, 3 and 5 in
    /// the bulb's colour.
    /// </summary>
    private static readonly Shards ChandelierShards = new(Radius: 0.22f, Height: 0.1f, Size: 0.09f, Count: 7);

    /// <summary>
    /// Call it once per house, when the house, its HUD, the manager and the hub exist: a second
    /// call would add another set of shards, marks, zones and components.
    /// </summary>
    public static void Wire(ChapterRefs chapter)
    {
        var house = chapter.House;
        foreach (var vase in house.Vases) Breakable(vase, ObjectName.vase, VaseShards, Palette.Vase);
        foreach (var plate in house.Plates) Breakable(plate, ObjectName.plate, PlateShards, Palette.White, Palette.Cream);
        foreach (var pig in house.PiggyBanks) Breakable(pig, ObjectName.pig, PigShards, Palette.Piggy, Palette.Pink);
        foreach (var bottle in house.WaterBottles) Breakable(bottle, ObjectName.waterBottle, BottleShards, Palette.Bottle);
        house.Book.AddComponent<FallObject>(f => f.objName = ObjectName.book);
        house.Pillow.AddComponent<FallObject>(f => f.objName = ObjectName.pillow);
        // Scratchable returns the object it has tagged, so the lamp gets its tag and its
        // FallObject in one chain.
        Scratchable(house.FloorLamp).AddComponent<FallObject>(f => f.objName = ObjectName.lamppost);
        Tv(house);
        Pc(house);
        chapter.Manager.chandelier = Chandelier(house.Chandelier);
        foreach (var balloon in house.Balloons) Balloon(balloon);
        chapter.Manager.par_Pee = Pee(house.Cat.Transform);
        Sofa(house);
        Water(house.WaterTab);
        house.CeilingFan.AddComponent<RotateObject>(r => { r.type = TypeRotate.Rotate_Y; r.timeRotation = 2; });
        // In world space this covers x 5.9 to 7.1, y 0 to 1 and z -5.1 to -4.1.
        Zone("RefrigeratorZone", ColliderName.Refrigerator, new Vector3(6.5f, 0.5f, -4.6f), new Vector3(1.2f, 1f, 1.0f));
        // The box reaches from UpperY to 1 above it. Taking 0.4 off the full width and depth
        // leaves a margin of 0.2 inside each edge.
        Zone("UpperFloorZone", ColliderName.Floor_2, new Vector3(0f, HouseLayout.UpperY + 0.5f, 0f),
            new Vector3(2f * HouseLayout.HalfWidth - 0.4f, 1f, 2f * HouseLayout.HalfDepth - 0.4f));
        BindButtons(chapter);
    }

    // The crosshair selects for a scratch only what carries this tag; without a grasp marker the paws cannot lift it.
    private static SceneObject Scratchable(SceneObject so)
    {
        so.Tag = Keys.Tag_GraspableObject;
        return so;
    }

    /// <summary>
    /// Pass at least one colour: the pieces pick theirs by index modulo the number of colours,
    /// which fails on an empty array. The shards are built first so that the component receives the
    /// finished list.
    /// </summary>
    private static void Breakable(SceneObject prop, ObjectName kind, Shards layout, params Color[] colors)
    {
        var shards = PropsFragments.Build(prop, layout, colors);
        prop.AddComponent<BreakObject>(b => { b.objectType = kind; b.listRigFragment = shards; });
    }

    private static void Tv(HouseRefs house)
    {
        var tv = house.Tv;
        // Null when the model has no such child, hence the check before its renderer is read
        // below.
        var screen = Child(tv, "TvScreen");
        var crack = Crack(tv.Transform, "TvCrack", at: new Vector3(-0.15f, 0.47f, 0.05f));
        Scratchable(tv);
        tv.AddComponent<BreakScreen>(b => { b.objectType = ObjectName.screenTV; b.spr_Screen = screen; b.spr_Crack = crack; });
        tv.AddComponent<TVController>(t =>
        {
            // ToList gives the controller a list of its own, so adding or removing channels there
            // leaves the shared array alone.
            t.listChanel = TvChannels.ToList();
            t.spriteTV = screen.IsAlive() ? screen.GetComponent<MeshRenderer>() : null;
            t.remoteTV = house.Remote;
        });
        // The ray skips the player's layer, so the cat's own colliders cannot stand between the
        // paws and the keys.
        house.RemoteInPaws.AddComponent<TVButtonRaycast>(r => r.ignoreLayers = Hearth.Physics.LayerMask.Of(house.PlayerLayer));
        RemoteButtons(house.RemoteInPaws.Transform);
        RemoteHelpPanel(house);
    }

    private static void Pc(HouseRefs house)
    {
        // At scale 0.45 the crack's lines are 0.081, 0.1125 and 0.144 long, to suit a screen
        // smaller than the TV's.
        var crack = Crack(house.Pc.Transform, "PcCrack", at: new Vector3(-0.08f, 0.33f, 0.027f), scale: 0.45f);
        Scratchable(house.Pc).AddComponent<BreakScreen>(b => { b.objectType = ObjectName.screenPC; b.spr_Screen = house.PcScreen; b.spr_Crack = crack; });
    }

    // Yellow drops falling just ahead of the paws, where the player sees them when looking down.
    private static ParticleSystem Pee(Transform cat)
    {
        // As a child of the cat the emitter turns and moves with it, so its offset of 0.45 along Z
        // stays in front. The 90° turn about X stands the emitter's own Z axis upright.
        var so = new SceneObject("Pee", cat);
        so.Transform.LocalPosition = new Vector3(0, 0.15f, 0.45f);
        so.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        return so.AddComponent<ParticleSystem>(p =>
        {
            p.BurstCount = 40; p.Lifetime = 1.2f; p.Speed = 0.5f; p.Gravity = 2.5f; p.ConeAngle = 25f;
            p.StartSize = 0.055f; p.StartColor = Palette.Pee;
        });
    }

    // Light lines bursting from a point left of centre, over the dark glass once the picture is gone.
    private static SceneObject Crack(Transform screen, string name, Vector3 at, float scale = 1f)
    {
        var crack = new SceneObject(name, screen);
        crack.Transform.LocalPosition = at;
        float[] angles = { 10f, 55f, 100f, 160f, 215f, 260f, 320f };
        for (int i = 0; i < angles.Length; i++)
        {
            // Lengths cycle through 0.18, 0.25 and 0.32 before scaling, which keeps the burst
            // uneven.
            float len = (0.18f + 0.07f * (i % 3)) * scale;
            float a = angles[i] * MathF.PI / 180f;
            // The box is centred half its length out along its angle, so its inner end touches the
            // crack's origin. For i = 1 at full scale, 0.25 long at 55°, the centre is at about
            // (0.072, 0.102).
            var mid = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * (len / 2f);
            Mesh(crack.Transform, "CrackLine" + i, PrimitiveShape.Box, mid, new Vector3(len, 0.012f, 0.004f), Palette.White,
                new Vector3(0, 0, angles[i]), unlit: true);
        }
        crack.SetActive(false);
        return crack;
    }

    /// <summary>The remote's keys from its far end to its near end: name, colour, what a player reads it does and that text's term.</summary>
    public static readonly (string Name, Color Color, string Does, string Term)[] RemoteKeys =
    {
        ("Button_Power", Palette.BalloonRed, "TV on / off", "remote_power"), ("Button_Next", Palette.Teal, "Next channel", "remote_next"),
        ("Button_Previous", Palette.Gold, "Previous channel", "remote_previous"), ("Button_Exit", Palette.White, "Put the remote down", "remote_exit"),
    };
    /// <summary>
    /// Matched to RemoteKeys by index, so a new key needs an entry here too or the loop below runs
    /// past the end. The steps of 0.035 leave gaps of 0.01 between keys 0.025 deep.
    /// </summary>
    private static readonly float[] RemoteKeyZ = { 0.055f, 0.02f, -0.015f, -0.05f };

    // Clickable keys on the remote in the paws, laid on its tilted top so each shows apart from the next.
    // They are triggers, so the cat never bumps into its own remote.
    private static void RemoteButtons(Transform remote)
    {
        // The tilt is set once on this holder, so the keys can be placed in a straight line along
        // its local Z.
        var top = new SceneObject("RemoteKeys", remote);
        top.Transform.LocalEulerAngles = new Vector3(-15, -10, 0);
        for (int i = 0; i < RemoteKeys.Length; i++)
        {
            var (name, color, _, _) = RemoteKeys[i];
            var key = Mesh(top.Transform, name, PrimitiveShape.Box, new Vector3(0, 0.012f, RemoteKeyZ[i]), new Vector3(0.03f, 0.004f, 0.025f), color, unlit: true);
            key.Layer = RemoteLayer;
            key.AddComponent<BoxCollider>(b => { b.Size = new Vector3(1.2f, 1.5f, 1.0f); b.IsTrigger = true; });
        }
    }

    // Beside the remote in the paws, while it is there: how to use it, and each key's colour with what it does.
    private static void RemoteHelpPanel(HouseRefs house)
    {
        // The height is 62 for the title, 46 for each key and 12 below: 258 with four keys. It
        // follows RemoteKeys, so a new key makes the panel taller by itself.
        const float row = 46f, width = 380f, top = 62f;
        var rect = UiFactory.Rect(house.Hud.Transform, RemoteHelpName, new Vector2(0.5f), new Vector2(width, top + row * RemoteKeys.Length + 12f),
            new Vector2(-230, -205));
        UiFactory.Image(rect, Palette.PanelDark, SpriteLibrary.RoundedPanel);
        UiFactory.Label(rect.Transform, "Title", RemoteHelp.HelpText, 30, Palette.White, new Vector2(0.5f, 1f), new Vector2(width - 20, 48),
            new Vector2(0, -8), bold: true, term: "remote_help").ShrinkToFit = true;
        for (int i = 0; i < RemoteKeys.Length; i++)
        {
            var (name, color, does, term) = RemoteKeys[i];
            // Rows start at -62, -108, -154 and -200. The swatch is 26 high in a row of 46, so it
            // is set 10 lower to sit in the middle.
            float y = -top - row * i;
            var swatch = UiFactory.Rect(rect.Transform, name + "_Swatch", new Vector2(0f, 1f), new Vector2(40, 26), new Vector2(22, y - (row - 26) / 2f));
            UiFactory.Image(swatch, color, SpriteLibrary.RoundedPanel);
            UiFactory.Label(rect.Transform, name + "_Does", does, 28, Palette.White, new Vector2(0f, 1f), new Vector2(width - 84, row),
                new Vector2(74, y), align: TextAlign.Left, term: term);
        }
        rect.SceneObject.SetActive(false);
        // The component goes on the remote in the paws and not on the panel, which is inactive
        // from the start.
        house.RemoteInPaws.AddComponent<RemoteHelp>(h => h.panel = rect.SceneObject);
    }

    /// <summary>
    /// A negative result from the registration becomes layer 0, so the keys are never given a
    /// negative layer number.
    /// </summary>
    private static int RemoteLayer => Math.Max(0, PhysicsLayers.Register("RemoteButtons"));

    private static Game.House.Props.Chandelier Chandelier(SceneObject chandelier)
    {
        chandelier.Transform.Position += ChandelierShift;
        // The children are copied to a list before the new holder is created, so the holder is not
        // among them and moving them does not disturb the loop.
        var parts = chandelier.Transform.Children.ToList();
        var full = new SceneObject("ChandelierFull", chandelier.Transform);
        // The holder has its parent's pose, so keeping the local values leaves the parts where
        // they were.
        foreach (var part in parts) part.SetParent(full.Transform, keepWorld: false);
        // The shards go under the chandelier itself and not under ChandelierFull, so hiding the
        // intact model does not hide them as well.
        var shards = PropsFragments.Build(chandelier, ChandelierShards, Palette.Brass, Palette.Bulb);
        // Kinematic, so it hangs in place until its body is released.
        chandelier.AddComponent<Rigidbody>(r => { r.Mass = ChandelierMass; r.IsKinematic = true; });
        return chandelier.AddComponent<Game.House.Props.Chandelier>(c =>
        {
            c.Enabled = false;
            c.objFull = full;
            c.listRigFragment = shards;
        });
    }

    private static void Balloon(SceneObject balloon)
    {
        var skin = Child(balloon, "BalloonSkin");
        var knot = Child(balloon, "Knot");
        // The knot joins the skin, which is the model given to the component, so the two hide or
        // move together. Keeping the world pose stops the knot from jumping.
        if (skin.IsAlive() && knot.IsAlive()) knot.Transform.SetParent(skin.Transform, keepWorld: true);
        // The burst is a child of the balloon and not of its skin, so it can still be seen when
        // the skin is hidden.
        var burst = new SceneObject("BalloonBurst", balloon.Transform).AddComponent<ParticleSystem>(p =>
        {
            p.BurstCount = 28; p.Lifetime = 0.6f; p.Speed = 2.2f; p.Gravity = 4f; p.ConeAngle = 180f;
            p.StartSize = 0.06f; p.StartColor = Palette.BalloonRed;
        });
        // TaskHints looks for the same component before adding one, so a balloon ends up with one
        // marker whichever of the two runs first.
        if (!balloon.GetComponent<OffScreenIndicator>().IsAlive()) balloon.AddComponent<OffScreenIndicator>(i => i.Enabled = false);
        balloon.AddComponent<Balloon>(b => { b.model = skin; b.effect = burst; });
    }

    // Two sets of three claw lines torn across the seat's front.
    private static void Sofa(HouseRefs house)
    {
        var marks = new SceneObject("SofaScratch", house.Sofa.Transform);
        marks.Transform.LocalPosition = new Vector3(0, 0.22f, 0.456f);
        // The lines stand at x -0.62, -0.55, -0.48 and at 0.38, 0.45, 0.52.
        foreach (float x in new[] { -0.55f, 0.45f })
            for (int i = -1; i <= 1; i++)
                Mesh(marks.Transform, "SofaClaw", PrimitiveShape.Box, new Vector3(x + i * 0.07f, 0, 0), new Vector3(0.025f, 0.26f, 0.006f),
                    Palette.PanelDark, new Vector3(0, 0, 14), unlit: true);
        marks.SetActive(false);
        // An existing Soffa is reused so that the marks reach the one already on the collider. The
        // marks themselves hang under the sofa's model.
        var soffa = house.SofaCollider.GetComponent<Soffa>();
        if (!soffa.IsAlive()) soffa = house.SofaCollider.AddComponent<Soffa>();
        soffa!.spr_Scratch = marks;
    }

    private static void Water(SceneObject tap)
    {
        var water = new SceneObject("TapWater", tap.Transform);
        water.Transform.LocalPosition = new Vector3(0, 0.27f, 0.2f);
        water.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        water.AddComponent<ParticleSystem>(p =>
        {
            p.BurstCount = 40; p.Lifetime = 0.5f; p.Speed = 0.8f; p.Gravity = 6f; p.ConeAngle = 8f;
            p.StartSize = 0.03f; p.StartColor = new Color(0.6f, 0.8f, 1f);
        });
        // The same find-or-add step as for the sofa: a WaterTab already on the tap is kept and
        // only given its water.
        var tab = tap.GetComponent<WaterTab>();
        if (!tab.IsAlive()) tab = tap.AddComponent<WaterTab>();
        tab!.particleWater = water;
    }

    /// <summary>
    /// The zone has no parent, so the centre is a world position. As a trigger it reports who
    /// enters without blocking the way.
    /// </summary>
    private static void Zone(string name, ColliderName kind, Vector3 centre, Vector3 size)
    {
        var zone = new SceneObject(name);
        zone.Transform.Position = centre;
        zone.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = true; });
        zone.AddComponent<ColliderType>(c => c.colliderName = kind);
    }

    /// <summary>
    /// Gives null instead of failing when the child is absent, so callers check the result with
    /// IsAlive or pass the null on.
    /// </summary>
    private static SceneObject? Child(SceneObject parent, string name)
    {
        var t = parent.Transform.Find(name);
        return t == null ? null : t.SceneObject;
    }

    private static void BindButtons(ChapterRefs chapter)
    {
        var hub = chapter.Hub;
        chapter.OnClick(Keys.ButtonPopBalloon, hub.ButtonPopBalloon);
        chapter.OnClick(Keys.ButtonBreakChandelier, hub.ButtonBreakChandelier);
        chapter.OnClick(Keys.ButtonScratchSoffa, hub.ButtonScratchSoffa);
        chapter.OnClick(Keys.ButtonWaterTab, hub.ButtonWaterTab);
        // This button is held as a reference by the house, so it is bound directly and not looked
        // up by key like the four above.
        Clicks.OnClick(chapter.House.PeeButton, hub.ButtonPee);
    }
}
