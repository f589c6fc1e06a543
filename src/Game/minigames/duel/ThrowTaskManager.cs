using System.Collections;
using System.Numerics;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Routines;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.MiniGames.Duel;

/// <summary>
/// The duel arena: picks the enemy from the saved main-task index, hands the player one weapon at a time, keeps
/// both health bars and ends the duel with its finish panel and a scene change 3.25 s after the deciding hit.
/// </summary>
public partial class ThrowTaskManager : Component
{
    // The saved main-task index is 0-based, the task numbers 1-based.
    public const int ParrotTaskIndex = MainTasks.BeatParrotInDuel - 1;
    public const int BlackCatTaskIndex = MainTasks.BeatBlackCatInDuel - 1;
    public const string WeaponPool = "Weapon";
    public const float RespawnSeconds = 3f;
    public const float GrowSeconds = 0.25f;
    /// <summary>Accepted by the pool's parented spawn, which never takes its objects back.</summary>
    public const float AutoReturnSeconds = 3f;

    private static readonly WaitForSeconds respawnWait = new(RespawnSeconds);

    public static ThrowTaskManager? Instance { get => field.Alive(); private set; }

    /// <summary>The three points enemy projectiles fly to; the one at index 1 is at the player.</summary>
    public List<Transform> listTransCome = new();
    public Transform? transParent;
    public SceneObject? p_finishMiniGame;
    public SceneObject? p_dark;
    public Image? img_blood_enemy;
    public Image? img_blood_player;
    public Image? img_avt_parrot;
    public Image? img_avt_blackCat;
    public SceneObject? objSample;
    public FinishMiniGame? finishMiniGame;
    public SceneObject? parrotGame;
    public SceneObject? blackCatGame;
    /// <summary>Shown instead of an enemy when the saved index holds no duel, with the way back to the house.</summary>
    public SceneObject? p_noDuel;
    public Weapon? currentWeapon;
    public bool isReady = true;
    public bool endGame;
    public bool isHotdog;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    protected override void Start()
    {
        int mainTask = TaskManager.MainTaskIndex;
        enemyHealth = img_blood_enemy.IsAlive() ? img_blood_enemy.FillAmount : 1f;
        playerHealth = img_blood_player.IsAlive() ? img_blood_player.FillAmount : 1f;
        if (mainTask == ParrotTaskIndex)
        {
            Activate(parrotGame);
            Activate(img_avt_parrot.Alive()?.SceneObject);
        }
        else if (mainTask == BlackCatTaskIndex)
        {
            Activate(img_avt_blackCat.Alive()?.SceneObject);
            Activate(blackCatGame);
            isHotdog = true;
        }
        else
        {
            Log.Warning($"No duel at main-task index {mainTask}; the arena offers the way back to the house.");
            Activate(p_noDuel);
        }
        Respawn();
    }

    public void RegisterWeapon(Weapon weapon) => currentWeapon = weapon;

    /// <summary>The throw button: throws the weapon in the hand; the next one comes 3 s later.</summary>
    public void ButtonThrowWeapon()
    {
        if (!currentWeapon.IsAlive() || !isReady) return;
        currentWeapon.Throw();
        // The hand is empty until the next weapon registers, so a flying weapon is never thrown again.
        currentWeapon = null;
        isReady = false;
        StartRoutine(RespawnWeapon());
    }

    private IEnumerator RespawnWeapon()
    {
        yield return respawnWait;
        Respawn();
        isReady = true;
    }

    /// <summary>One new weapon in the player's hand, growing in.</summary>
    public void Respawn()
    {
        var pool = PoolManager.Instance;
        if (!pool.IsAlive() || !objSample.IsAlive())
        {
            Log.Warning("The duel has no weapon pool or hand placement; no weapon is given.");
            return;
        }
        var weapon = pool.Spawn(WeaponPool, transParent, objSample, AutoReturnSeconds);
        if (!weapon.IsAlive()) return;
        weapon.Transform.LocalScale = Vector3.Zero;
        weapon.Transform.ScaleTo(Vector3.One, GrowSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Shows the hot dog in the black-cat duel and the fork otherwise.</summary>
    public void ActiveHotdog(SceneObject? fork, SceneObject? hotdog)
    {
        Activate(isHotdog ? hotdog : fork);
    }

    private static void Activate(SceneObject? obj)
    {
        if (obj.IsAlive()) obj.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
