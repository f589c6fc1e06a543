using System.Collections;
using System.Numerics;
using Game.Data;
using Game.House.Hud;
using Game.House.Tasks;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Routines;
using Hearth.Tweening;

namespace Game.House.Characters;

/// <summary>
/// The burglar who visits the house for the piggy bank. The grandmother shows him from the work room; he walks
/// his patrol, searches, carries the bank to "InitialPosition" and is gone with it. A scratch, a break or a
/// booster scares him off: the bank drops (back on its stand 5 s later) and he runs out.
/// </summary>
public partial class ThiefController : BaseCharacterController, ITarget
{
    public static ThiefController? Instance { get => field.Alive(); private set; }

    public float speedRun = 3f;
    public SceneObject? piggyBank_1;
    public SceneObject? piggyBank_2;
    public Transform? originalParent;
    private Vector3 originalLocalPosition;
    private Quaternion originalLocalRotation = Quaternion.Identity;
    private bool isGetOut;
    // The escape under way, and whether he is inside the magic ball: a second ambush leaves a running escape
    // alone, and one that finds the escape broken off (a booster stopped it) resumes the run, so every visit
    // ends with him hidden and a later one can begin.
    private Routine? escape;
    private bool inBall;

    public const float CarrySpeed = 1.2f;
    public const float BankReturnSeconds = 5f;
    public static readonly Vector3 SearchFacing = new(0f, 270f, 0f);

    /// <summary>True while he is escaping.</summary>
    public bool IsGettingOut => isGetOut;

    /// <summary>True while he is inside the magic ball; ambushes and boosters wait for its end, which sends him out.</summary>
    public bool IsInBall => inBall;

    protected override void Awake()
    {
        base.Awake();
        if (!Instance.IsAlive()) Instance = this;
    }

    protected override void OnEnable()
    {
        isGetOut = false;
        StartMovingProcess();
        ActivePiggyBank(true);
    }

    protected override void Start()
    {
        if (piggyBank_2 != null)
        {
            originalLocalPosition = piggyBank_2.Transform.LocalPosition;
            originalLocalRotation = piggyBank_2.Transform.LocalRotation;
        }
        alarmDue = !DataManager.Instance.GamePlayPref.first_burglar_alarm;
    }

    // The alarm of his first visit waits for the player to be free: opened over the tutorial it covered the
    // screen and took the click meant for Throw. Polled here, since every behaviour of his stops his routines.
    private bool alarmDue;

    protected override void LateUpdate()
    {
        if (!alarmDue || !PopupBurglarAlarm.PlayerIsFree()) return;
        alarmDue = false;
        PopupBurglarAlarm.Show(null);
    }

    protected override void RelaxingAction(string destinationName)
    {
        if (destinationName == Keys.Destination_InitialPosition) { SceneObject.SetActive(false); return; }
        PlayAnimation(Keys.Anim_Searching, 1f);
        tween = Transform.RotateTo(SearchFacing, 0.5f).SetEase(Ease.Linear);
    }

    protected override IEnumerator RelaxAtDestination(float time)
    {
        yield return new WaitForSeconds(time);
        MoveToDestination(Keys.Anim_Carrying);
        PlaySfx(KeysAudioClip.thief_smiling);
        ActivePiggyBank(false);
        if (agent != null) agent.Speed = CarrySpeed;
    }

    /// <summary>The ambush: stops what he does and runs out, playing <paramref name="animName"/> as he runs.</summary>
    public void ForceRunOut(string animName)
    {
        // A hidden thief is away; a late delayed call of a reaction must not bring him back.
        if (!SceneObject.ActiveInHierarchy || inBall) return;
        if (isGetOut && escape != null && !escape.IsFinished) return;
        StopAllRoutines();
        StartEscape(animName);
    }

    private void StartEscape(string animRun) => escape = StartRoutine(PlayAmbushedThenEscape(animRun));

    /// <summary>The ambush and the escape to "InitialPosition" at <see cref="speedRun"/>, running as <paramref name="animRun"/>.</summary>
    /// An escape that was broken off (its routine stopped by a booster) is resumed without a second ambush.
    public IEnumerator PlayAmbushedThenEscape(string animRun)
    {
        if (isGetOut) PlayAnimation(animRun, 1f);
        else
        {
            if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteSideTask(SideTasks.AmbushThief);
            isGetOut = true;
            if (agent != null) agent.IsStopped = true;
            DropPiggyBankFromHand();
            PlaySequentialAnimation(Keys.Anim_Ambushed, 1f, animRun);
            PlaySfx(KeysAudioClip.thief_beated);
            yield return new WaitForSeconds(1f);
        }
        if (agent != null && destinationDictionary.TryGetValue(Keys.Destination_InitialPosition, out var exit))
        {
            agent.IsStopped = false;
            agent.SetDestination(exit.transCome != null ? exit.transCome.Position : Transform.Position);
            agent.Speed = speedRun;
            while (agent.PathPending || agent.RemainingDistance > 0.1f) yield return null;
        }
        SceneObject.SetActive(false);
        isGetOut = false;
    }

    private void ActivePiggyBank(bool isActive)
    {
        if (piggyBank_1 != null) piggyBank_1.SetActive(isActive);
        if (piggyBank_2 != null) piggyBank_2.SetActive(!isActive);
    }

    private void DropPiggyBankFromHand()
    {
        if (piggyBank_2 == null || !piggyBank_2.ActiveSelf) return;
        piggyBank_2.Transform.SetParent(null, keepWorld: true);
        var body = piggyBank_2.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = false;
        Tween.Delay(BankReturnSeconds, () => { if (this.IsAlive()) ResetPiggyBankToOriginal(); });
    }

    private void ResetPiggyBankToOriginal()
    {
        ActivePiggyBank(true);
        if (piggyBank_2 == null) return;
        var body = piggyBank_2.GetComponent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        piggyBank_2.Transform.SetParent(originalParent, keepWorld: false);
        piggyBank_2.Transform.LocalPosition = originalLocalPosition;
        piggyBank_2.Transform.LocalRotation = originalLocalRotation;
    }

    private static void PlaySfx(string key)
    {
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlaySFX(key);
    }
}
