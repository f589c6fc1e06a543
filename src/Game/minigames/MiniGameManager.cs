using Hearth.Core;
using Hearth.Resources;

namespace Game.MiniGames;

/// <summary>
/// Keeps one live copy of each station game and replaces it with a fresh one from its template after every play,
/// so a played copy takes all its state (scores, levels, timers, camera) with it and the games carry no reset code.
/// Each template builds its station at the station's place in the house. The games are the rows of
/// <see cref="StationGames"/>; each has a slot here, by its <see cref="TypeMiniGame"/>.
/// </summary>
public class MiniGameManager : Component
{
    private sealed class Slot
    {
        public Prefab? Template;
        public SceneObject? Live;
    }

    /// <summary>The scene's keeper, or null when none is live.</summary>
    public static MiniGameManager? Instance { get => field.Alive(); private set; }

    private readonly Dictionary<TypeMiniGame, Slot> slots = StationGames.All.ToDictionary(g => g.Type, _ => new Slot());

    public Prefab? p_WhackAMouseGame { get => Template(TypeMiniGame.WhackAMouseGame); set => SetTemplate(TypeMiniGame.WhackAMouseGame, value); }
    public Prefab? p_MouseGame { get => Template(TypeMiniGame.Mousegame); set => SetTemplate(TypeMiniGame.Mousegame, value); }
    public Prefab? p_FindFishGame { get => Template(TypeMiniGame.FindFishGame); set => SetTemplate(TypeMiniGame.FindFishGame, value); }
    public Prefab? p_CrocodileGame { get => Template(TypeMiniGame.CrocodileGame); set => SetTemplate(TypeMiniGame.CrocodileGame, value); }

    public SceneObject? objWhackAMouseGame => Live(TypeMiniGame.WhackAMouseGame);
    public SceneObject? objMouseGame => Live(TypeMiniGame.Mousegame);
    public SceneObject? objFindFishGame => Live(TypeMiniGame.FindFishGame);
    public SceneObject? objCrocodileGame => Live(TypeMiniGame.CrocodileGame);

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    protected override void Start()
    {
        foreach (var game in StationGames.All) ResetOrCreate(game.Type);
    }

    public void CreateWhackAMouseGame() => ResetOrCreate(TypeMiniGame.WhackAMouseGame);
    public void CreateMouseGame() => ResetOrCreate(TypeMiniGame.Mousegame);
    public void CreateFindFishGame() => ResetOrCreate(TypeMiniGame.FindFishGame);
    public void CreateCrocodileGame() => ResetOrCreate(TypeMiniGame.CrocodileGame);

    /// <summary>The template of <paramref name="type"/>'s game, or null when the scene has none.</summary>
    public Prefab? Template(TypeMiniGame type) => slots.TryGetValue(type, out var slot) ? slot.Template : null;

    public void SetTemplate(TypeMiniGame type, Prefab? template)
    {
        if (slots.TryGetValue(type, out var slot)) slot.Template = template;
    }

    /// <summary>The live copy of <paramref name="type"/>'s game, or null before the keeper's first frame.</summary>
    public SceneObject? Live(TypeMiniGame type) => slots.TryGetValue(type, out var slot) ? slot.Live.Alive() : null;

    /// <summary>Replaces the live copy of <paramref name="type"/>'s game with a fresh one.</summary>
    // A scene without a game's template has no station for it: there is nothing to make.
    public void ResetOrCreate(TypeMiniGame type)
    {
        if (!slots.TryGetValue(type, out var slot)) return;
        if (slot.Live.IsAlive()) Destroy(slot.Live);
        slot.Live = null;
        if (slot.Template == null) return;
        var copy = slot.Template.Instantiate();
        copy.Transform.SetParent(Transform, keepWorld: true);
        slot.Live = copy;
    }
}
