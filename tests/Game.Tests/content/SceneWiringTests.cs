using System.Collections;
using System.Reflection;
using Game.App;
using Hearth.Core;
using Hearth.Scenes;

namespace Game.Tests.Content;

/// <summary>
/// Every scene wires every reference of every component it builds: a field that points at an object, a component
/// or a list of them is set and alive after the scene's first frames, but for the few that are optional by design
/// (<see cref="Optional"/>). So game code may use its wired fields without asking whether they are there.
/// </summary>
public class SceneWiringTests : GameTest
{
    /// <summary>Fields left empty on purpose, as "Type.field", with why.</summary>
    private static readonly Dictionary<string, string> Optional = new()
    {
        ["BaseAnimalController.rig"] = "the black cat is never picked up, so it has no body",
        ["BoosterController.boosterObj"] = "the booster in the paw: none until one is picked up",
        ["BoosterController.boosterNew"] = "the booster in the paw: none until one is picked up",
        ["BoosterController.currentBooster"] = "the booster in the paw: none until one is picked up",
        ["Chandelier.rig"] = "taken when it is let go",
        ["Chandelier.boxCollider"] = "taken when it is let go",
        ["Chapter_1_Manager.particleWater"] = "the tap last aimed at, written by the crosshair",
        ["Chapter_1_Manager.objSpriteScratch"] = "the sofa last aimed at, written by the crosshair",
        ["PopupManager.maskCloseRef"] = "the close mask, made with the first popup",
        ["DesktopControls.main"] = "the house presses its context stack instead",
        ["DesktopControls.stack"] = "the duel has one main button, no context stack",
        ["DesktopControls.scratch"] = "a key for a button the duel's HUD lacks",
        ["DesktopControls.hint"] = "a key for a button the duel's HUD lacks",
        ["DesktopControls.taskBoard"] = "a key for a button the duel's HUD lacks",
        ["DesktopControls.view"] = "a key for a button the duel's HUD lacks",
    };

    /// <summary>Fields a component takes from its own object when it wakes: checked once its object is live.</summary>
    private static readonly HashSet<string> TakenWhenLive =
    [
        "AbsorbIntoSphere.rig", "AnimationManager.clipPlayer", "BasePopup.canvasGroup", "Booster.cameraPlay",
        "Booster.controller", "Booster.grandMother", "Booster.rb", "EffectButton.button", "LocalizedFontStyleSwitcher.uiText",
        "TVButtonRaycast.tvController", "Weapon.cameraPlay", "Weapon.rb", "Weapon.throwTask",
    ];

    public static TheoryData<string> Scenes()
    {
        GameBoot.RegisterAll();
        var data = new TheoryData<string>();
        foreach (var name in SceneManager.RegisteredNames.Order()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_reference_field_of_every_component_is_set(string scene)
    {
        GameBoot.RegisterAll();
        SceneManager.LoadScene(scene);
        Host.Step(3);
        var unset = new SortedSet<string>();
        foreach (var c in SceneObject.FindAll<Component>(includeInactive: true))
            foreach (var field in ReferenceFields(c.GetType()))
            {
                string key = $"{field.DeclaringType!.Name}.{field.Name}";
                if (Optional.ContainsKey(key) || TakenWhenLive.Contains(key) && !c.SceneObject.ActiveInHierarchy) continue;
                if (!IsSet(field, field.GetValue(c))) unset.Add($"{key} on '{c.SceneObject.Name}'");
            }
        Assert.True(unset.Count == 0, $"{scene}: unset references\n" + string.Join("\n", unset));
    }

    // The public instance fields a scene builder sets: engine objects, and arrays or lists of them.
    private static IEnumerable<FieldInfo> ReferenceFields(Type type)
    {
        if (type.Namespace == null || !(type.Namespace.StartsWith("Game") || type.Namespace.StartsWith("Tavrix") || type.Namespace.StartsWith("Vorrel")))
            return [];
        return type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly && (IsEngineType(f.FieldType) || ElementType(f.FieldType) is { } e && IsEngineType(e)));
    }

    private static bool IsEngineType(Type t) => typeof(EngineObject).IsAssignableFrom(t);

    private static Type? ElementType(Type t) =>
        t.IsArray ? t.GetElementType()
        : t.IsGenericType && typeof(IEnumerable).IsAssignableFrom(t) ? t.GetGenericArguments()[0] : null;

    private static readonly NullabilityInfoContext Nullability = new();

    // A list whose entries are declared nullable (List<HintTask?>) may hold gaps; its entries must still be alive or null.
    private static bool IsSet(FieldInfo field, object? value) => value switch
    {
        EngineObject o => o.IsAlive(),
        IEnumerable list => list.Cast<object?>().All(item => item is EngineObject o ? o.IsAlive() : item == null && EntriesMayBeEmpty(field)),
        _ => false,
    };

    private static bool EntriesMayBeEmpty(FieldInfo field)
    {
        var info = Nullability.Create(field);
        var entry = info.ElementType ?? info.GenericTypeArguments.FirstOrDefault();
        return entry?.ReadState == NullabilityState.Nullable;
    }
}
