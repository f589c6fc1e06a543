using Hearth.Core;
using Hearth.Resources;

namespace Game.MiniGames;

/// <summary>
/// Keeps one live copy of each station game and replaces it with a fresh one from its template after every play,
/// so a played copy takes all its state (scores, levels, timers, camera) with it and the games carry no reset code.
/// Each template builds its station at the station's place in the house.
/// </summary>
public class MiniGameManager : Component
{

    /// <summary>The scene's keeper, or null when none is live.</summary>
    public static MiniGameManager? Instance { get => field.Alive(); private set; }

    public Prefab? p_WhackAMouseGame;
    public Prefab? p_MouseGame;
    public Prefab? p_FindFishGame;
    public Prefab? p_CrocodileGame;

    public SceneObject? objWhackAMouseGame;
    public SceneObject? objMouseGame;
    public SceneObject? objFindFishGame;
    public SceneObject? objCrocodileGame;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    protected override void Start()
    {
        CreateWhackAMouseGame();
        CreateMouseGame();
        CreateFindFishGame();
        CreateCrocodileGame();
    }

    public void CreateWhackAMouseGame() => ResetOrCreate(ref objWhackAMouseGame, p_WhackAMouseGame);
    public void CreateMouseGame() => ResetOrCreate(ref objMouseGame, p_MouseGame);
    public void CreateFindFishGame() => ResetOrCreate(ref objFindFishGame, p_FindFishGame);
    public void CreateCrocodileGame() => ResetOrCreate(ref objCrocodileGame, p_CrocodileGame);

    /// <summary>Replaces the live copy of <paramref name="type"/>'s game with a fresh one.</summary>
    public void ResetOrCreate(TypeMiniGame type)
    {
        switch (type)
        {
            case TypeMiniGame.WhackAMouseGame: CreateWhackAMouseGame(); break;
            case TypeMiniGame.Mousegame: CreateMouseGame(); break;
            case TypeMiniGame.FindFishGame: CreateFindFishGame(); break;
            case TypeMiniGame.CrocodileGame: CreateCrocodileGame(); break;
        }
    }

    // A scene without a game's template has no station for it: there is nothing to make.
    private void ResetOrCreate(ref SceneObject? live, Prefab? template)
    {
        if (live.IsAlive()) Destroy(live);
        live = null;
        if (template == null) return;
        var copy = template.Instantiate();
        copy.Transform.SetParent(Transform, keepWorld: true);
        live = copy;
    }
}
