using System.Numerics;
using Game.Services;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;

namespace Game.Content.House;

/// <summary>
/// Builds the chapter's family house in the loaded scene: two storeys of rooms with their furniture and the
/// things the crosshair and the paws act on, the cat with its view, the sun, the play HUD and the baked
/// navigation mesh. Behaviour is attached afterwards by the chapter's wiring, from the returned references.
/// </summary>
public static class HouseBuilder
{
    public const string PlayerLayerName = "Player";

    public static readonly Color SunColor = new(1f, 0.95f, 0.86f);
    public static readonly Color Ambient = new(0.7f, 0.65f, 0.59f);

    public static HouseRefs Build()
    {
        int playerLayer = PhysicsLayers.Register(PlayerLayerName);
        // What the cat holds is moved to its layer; it must not block the cat's own capsule.
        PhysicsLayers.IgnoreLayerCollision(playerLayer, playerLayer);

        var draft = new HouseDraft();
        var house = HouseKit.Group("House", null);
        var ground = HouseKit.Group("GroundStorey", house.Transform);
        var upper = HouseKit.Group("UpperStorey", house.Transform);
        var roof = HouseKit.Group("Roof", house.Transform);
        HouseShell.BuildGround(ground.Transform);
        HouseShell.BuildUpper(upper.Transform);
        HouseShell.BuildRoof(roof.Transform);
        HouseShell.BuildGarden(HouseKit.Group("Garden", house.Transform).Transform);

        LivingRoomBuilder.Build(HouseKit.Group("LivingRoom", ground.Transform).Transform, draft);
        KitchenBuilder.Build(HouseKit.Group("Kitchen", ground.Transform).Transform, draft);
        WorkRoomBuilder.Build(HouseKit.Group("WorkRoom", ground.Transform).Transform, draft);
        UpstairsBuilder.Build(upper.Transform, draft);
        var props = PropsBuilder.Build(HouseKit.Group("Props", house.Transform).Transform);

        var sun = new SceneObject("Sun").AddComponent<DirectionalLight>(l => { l.Color = SunColor; l.Intensity = 0.45f; l.Ambient = Ambient; });
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);

        var rig = CatRig.Build(playerLayer, HouseLayout.CatStart, HouseLayout.CatStartYaw);
        var hud = HouseHud.Build();
        NavMesh.Bake();
        return Assemble(draft, house, ground, upper, roof, sun, rig, props, hud, playerLayer);
    }

    private static HouseRefs Assemble(HouseDraft draft, SceneObject house, SceneObject ground, SceneObject upper, SceneObject roof,
        DirectionalLight sun, CatRig.Rig rig, PropsBuilder.Props props, HouseHud.Hud hud, int playerLayer) => new()
    {
        House = house, GroundStorey = ground, UpperStorey = upper, Roof = roof, Sun = sun,
        Cat = rig.Cat, CatController = rig.Controller, CatBody = rig.Body, CatPaws = rig.Paws, RemoteInPaws = rig.RemoteInPaws,
        CameraPivot = rig.Pivot, Camera = rig.Camera, HandSlots = rig.HandSlots, PlayerLayer = playerLayer,
        Bed = draft.Bed!, CeilingFan = draft.CeilingFan!, WaterTab = draft.WaterTab!, Balloons = draft.Balloons, HotDogs = draft.HotDogs, Chandelier = draft.Chandelier!,
        Sofa = draft.Sofa!, SofaCollider = draft.SofaCollider!, Fish = draft.Fish!, Fridge = draft.Fridge!, Tv = draft.Tv!, FloorLamp = draft.FloorLamp!,
        Pc = draft.Pc!, PcScreen = draft.PcScreen!,
        Vases = props.Vases, Plates = props.Plates, PiggyBanks = props.PiggyBanks, Book = props.Book, WaterBottles = props.WaterBottles,
        Pillow = props.Pillow, Remote = props.Remote, Ball = props.Ball, Fork = props.Fork, Poop = props.Poop, Graspables = props.WithSlots(),
        Hud = hud.Canvas, Joystick = hud.Joystick, Crosshair = hud.Crosshair, Buttons = hud.Buttons, JumpButton = hud.Jump,
        ScratchButton = hud.Scratch, PeeButton = hud.Pee, GroupButtons = hud.GroupButtons, TotalFish = hud.TotalFish, TotalKey = hud.TotalKey,
    };
}
