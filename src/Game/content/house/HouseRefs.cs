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
    public required SceneObject WaterTab { get; init; }
    public required SceneObject Balloon { get; init; }
    public required SceneObject HotDog { get; init; }
    public required SceneObject Chandelier { get; init; }
    public required SceneObject Sofa { get; init; }
    /// <summary>"ColliderSoffa": the sofa's colliders, the object a scratch on the sofa aims at.</summary>
    public required SceneObject SofaCollider { get; init; }
    public required SceneObject Fish { get; init; }
    public required SceneObject Tv { get; init; }
    /// <summary>The living room's floor lamp, which a scratch tips over.</summary>
    public required SceneObject FloorLamp { get; init; }

    // Things the cat can pick up (tagged "GraspableObject", "RemoteTV" or "Ball"), each with a dynamic rigid body.
    public required SceneObject Vase { get; init; }
    public required SceneObject Plate1 { get; init; }
    public required SceneObject Plate2 { get; init; }
    public required SceneObject PiggyBank { get; init; }
    public required SceneObject Book { get; init; }
    public required SceneObject WaterBottle { get; init; }
    public required SceneObject Pillow { get; init; }
    public required SceneObject Remote { get; init; }
    public required SceneObject Ball { get; init; }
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
    /// <summary>The jump and scratch buttons' group.</summary>
    public required CanvasGroup GroupButtons { get; init; }
    public required Text TotalFish { get; init; }
    public required Text TotalKey { get; init; }
}
