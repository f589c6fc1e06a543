using Hearth.Cameras;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.UI;

namespace Game.Content.House;

/// <summary>What <see cref="HouseBuilder.Build"/> made that the chapter's wiring sets its components from.</summary>
public sealed record HouseRefs
{
    // The house.
    public required SceneObject House { get; init; }
    public required SceneObject GroundStorey { get; init; }
    public required SceneObject UpperStorey { get; init; }
    public required SceneObject Roof { get; init; }
    public required DirectionalLight Sun { get; init; }

    // The cat: root on the "Player" layer, its two looks, the view and the paws' slots.
    public required SceneObject Cat { get; init; }
    public required CharacterController CatController { get; init; }
    public required SceneObject CatBody { get; init; }
    public required SceneObject CatPaws { get; init; }
    /// <summary>The TV remote model held in the paws, hidden until the remote is picked up.</summary>
    public required SceneObject RemoteInPaws { get; init; }
    public required Transform CameraPivot { get; init; }
    public required Camera Camera { get; init; }
    /// <summary>"HandSlot0..2": where a small, a medium and a large object sit in the paws.</summary>
    public required IReadOnlyList<Transform> HandSlots { get; init; }
    public required int PlayerLayer { get; init; }

    // What the crosshair recognises.
    public required SceneObject Bed { get; init; }
    /// <summary>The bedroom's ceiling fan: the turning part, blades and hub.</summary>
    public required SceneObject CeilingFan { get; init; }
    public required SceneObject WaterTab { get; init; }
    /// <summary>"Balloon": in the living room, and a spare in the playroom.</summary>
    public required IReadOnlyList<SceneObject> Balloons { get; init; }
    public SceneObject Balloon => Balloons[0];
    /// <summary>"HotDog": two on the kitchen counter.</summary>
    public required IReadOnlyList<SceneObject> HotDogs { get; init; }
    public SceneObject HotDog => HotDogs[0];
    public required SceneObject Chandelier { get; init; }
    public required SceneObject Sofa { get; init; }
    /// <summary>"ColliderSoffa": the sofa's colliders, the object a scratch on the sofa aims at.</summary>
    public required SceneObject SofaCollider { get; init; }
    public required SceneObject Fish { get; init; }
    /// <summary>The kitchen's fridge, which the cat sneaks into.</summary>
    public required SceneObject Fridge { get; init; }
    public required SceneObject Tv { get; init; }
    /// <summary>The living room's floor lamp, which a scratch tips over.</summary>
    public required SceneObject FloorLamp { get; init; }
    /// <summary>"PC": the work room's computer, scratched to crack <see cref="PcScreen"/>.</summary>
    public required SceneObject Pc { get; init; }
    public required SceneObject PcScreen { get; init; }

    // Things the cat can pick up (tagged "GraspableObject", "RemoteTV" or "Ball"), each with a dynamic rigid body.
    // The breakables come several of a kind; the first of each keeps the plain name ("Vase", "Plate1", ...).
    public required IReadOnlyList<SceneObject> Vases { get; init; }
    public SceneObject Vase => Vases[0];
    public required IReadOnlyList<SceneObject> Plates { get; init; }
    public SceneObject Plate1 => Plates[0];
    public SceneObject Plate2 => Plates[1];
    public required IReadOnlyList<SceneObject> PiggyBanks { get; init; }
    public SceneObject PiggyBank => PiggyBanks[0];
    public required SceneObject Book { get; init; }
    public required IReadOnlyList<SceneObject> WaterBottles { get; init; }
    public SceneObject WaterBottle => WaterBottles[0];
    public required SceneObject Pillow { get; init; }
    public required SceneObject Remote { get; init; }
    public required SceneObject Ball { get; init; }
    /// <summary>"Fork" and "Shit": thrown at the grandmother, each counts a task of its own.</summary>
    public required SceneObject Fork { get; init; }
    public required SceneObject Poop { get; init; }
    /// <summary>Every pick-up above, with the hand slot (0 small, 1 medium, 2 large) each one fits.</summary>
    public required IReadOnlyList<(SceneObject Prop, int HandSlot)> Graspables { get; init; }

    // The HUD.
    public required Canvas Hud { get; init; }
    public required Joystick Joystick { get; init; }
    public required UIRect Crosshair { get; init; }
    /// <summary>The twelve context buttons by their HUD names; all start hidden.</summary>
    public required IReadOnlyDictionary<string, Button> Buttons { get; init; }
    public required Button JumpButton { get; init; }
    public required Button ScratchButton { get; init; }
    /// <summary>"ButtonPee", in the jump and scratch buttons' group.</summary>
    public required Button PeeButton { get; init; }
    /// <summary>The jump and scratch buttons' group.</summary>
    public required CanvasGroup GroupButtons { get; init; }
    public required Text TotalFish { get; init; }
    public required Text TotalKey { get; init; }
}
