using Game.House.Animals;
using Game.House.Player;
using Hearth.Core;
using Vorrel;

namespace Game.House;

/// <summary>The chapter's references to the cat and the animals, kept in the scene; nothing reads them yet.</summary>
public class NPC_Chapter1_Manager : Component
{
    public static NPC_Chapter1_Manager? Instance { get => field.Alive(); private set; }

    public LookSwipeControl? lookSwipeControl;
    public PlayerController? playerController;
    public HamsterController? hamsterController;
    public CockroachController? cockroachController;
    public ParrotController? parrotController;
    public SceneObject? thief;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }
}
