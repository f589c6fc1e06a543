using System.Numerics;
using Game.Data;
using Game.House.Animals;
using Game.House.Hud;
using Game.House.Tasks;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Tweening;

namespace Game.House;

/// <summary>
/// Play-wide values and the shared operations on them: the crosshair's ray and aim point, random points on
/// the navigation mesh, the black cat's distance, and the fish and key wallet with its animated counters.
/// Nothing here is saved; the wallet changes the save document's sections in memory.
/// </summary>
public static class SetValue
{
    public const float AimRange = 100f;
    public const float CountUpDelay = 1.25f;
    public const float CountUpSeconds = 1f;
    public const float WalletRefreshDelay = 2.5f;

    public static int numberMiceCatch;
    public static int numberRewardFish;
    public static float val_sensitivity;
    public static string? setUseBoosterName;
    public static string? setMiniGameName;
    public static string? main_task_name;
    public static TaskList listMainTask = new();
    public static TaskList listSideTask = new();
    public static Vector3 posScratch;
    public static Tween? tweenGetFish;


    /// <summary>The ray through the screen centre, halves taken in whole pixels.</summary>
    public static Ray GetCameraRay(Camera cameraPlay) =>
        cameraPlay.ScreenPointToRay(new Vector2(Screen.Width / 2, Screen.Height / 2));

    /// <summary>Where the crosshair's ray meets something within 100 units, ignoring <paramref name="ignoreLayers"/>; the origin when nothing.</summary>
    public static Vector3 PosCome(Camera cameraPlay, int ignoreLayers) =>
        Physics.Raycast(GetCameraRay(cameraPlay), out var hit, AimRange, ~ignoreLayers) ? hit.Point : Vector3.Zero;

    /// <summary>A point of the mesh at height <paramref name="posY"/> within 20 units of <paramref name="trans"/>; its own position after 100 misses.</summary>
    public static Vector3 GetRandomPointOnNavMesh(Transform trans, float posY)
    {
        var p = trans.Position;
        for (int i = 0; i < 100; i++)
        {
            var c = InsideUnitCircle();
            var candidate = new Vector3(p.X + 20f * c.X, posY, p.Z + 20f * c.Y);
            if (NavMesh.SamplePosition(candidate, out var hit, 5f) && MathF.Abs(hit.Position.Y - posY) < 0.1f) return hit.Position;
        }
        return p;
    }

    /// <summary>A point of the mesh within about 20 units of <paramref name="trans"/> and more than 0.2 from it; its own position after 100 misses.</summary>
    public static Vector3 GetRandomPointOnNavMesh(Transform trans)
    {
        var p = trans.Position;
        for (int i = 0; i < 100; i++)
        {
            var candidate = InsideUnitSphere() * 20f + p;
            if (!NavMesh.SamplePosition(candidate, out var hit, 20f)) continue;
            if (Vector3.Distance(hit.Position, p) > 0.2f) return hit.Position;
        }
        return p;
    }

    /// <summary>Where the black cat is; the origin when there is none (callers ask for a live one first).</summary>
    public static Vector3 BlackCatPosition()
    {
        var cat = BlackCatController.Instance;
        return cat.IsAlive() ? cat.Transform.Position : Vector3.Zero;
    }

    public static float DistanceBlackCat(Transform trans) => Vector3.Distance(trans.Position, BlackCatPosition());

    /// <summary>
    /// Counts a HUD value up from <paramref name="currentValue"/> by <paramref name="addValue"/> over 1 s of game
    /// time, starting 1.25 s of real time from now; a newer call cancels a start that is still pending. The count-up
    /// belongs to the scene's counters and goes with them.
    /// </summary>
    public static void ReceiveGift(int currentValue, int addValue, Action<int> action)
    {
        if (tweenGetFish != null)
        {
            tweenGetFish.Kill();
            tweenGetFish = null;
        }
        tweenGetFish = OnCounters(Tween.Delay(CountUpDelay, () =>
        {
            // Counted as a share of the way, in whole numbers, so a count near the int's end neither wraps nor
            // loses its last digits to a float.
            long from = currentValue, to = GameCurrencyPrefs.Saturated(currentValue, addValue);
            float share = 0f;
            OnCounters(Tween.To(() => share, v => { share = v; action((int)(from + Math.Round(v * (double)(to - from)))); }, 1f, CountUpSeconds).SetEase(Ease.Linear));
        }));
    }

    /// <summary>Adds fish at once (negative spends) and counts the "TotalFish" counter up to it.</summary>
    public static void GetMoreFish(int addValue)
    {
        var wallet = DataManager.Instance.GameCurrencyPrefs;
        int before = wallet.GetFish();
        wallet.SetFish(addValue);
        ShowFishGain(before, addValue);
    }

    /// <summary>The counter's side of a fish gain already in the wallet: the count-up from <paramref name="before"/>,
    /// and 2.5 s later the stored count and the task board redrawn.</summary>
    public static void ShowFishGain(int before, int addValue)
    {
        ReceiveGift(before, addValue, v => WriteCounter(Keys.TextTotalFish, v));
        OnCounters(Tween.Delay(WalletRefreshDelay, () =>
        {
            WriteCounter(Keys.TextTotalFish, DataManager.Instance.GameCurrencyPrefs.GetFish());
            RedrawTasks();
        }));
    }

    /// <summary>Adds keys at once and counts the "TotalKey" counter up to them; the task board is redrawn 2.5 s later.</summary>
    public static void GetMoreKey(int addValue)
    {
        var wallet = DataManager.Instance.GameCurrencyPrefs;
        int before = wallet.GetKey();
        // In the wallet now, not when the counter has caught up: a pause, a kill or a scene change in between
        // must not cost the key.
        wallet.SetKey(addValue);
        ReceiveGift(before, addValue, v => WriteCounter(Keys.TextTotalKey, v));
        OnCounters(Tween.Delay(WalletRefreshDelay, RedrawTasks));
    }

    // The counters' animations are the scene's: they go with its counters, while the amounts are already stored.
    private static T OnCounters<T>(T tween) where T : Tween
    {
        var counters = UIText.Instance;
        if (counters.IsAlive()) tween.SetTarget(counters);
        return tween;
    }

    /// <summary>An endless up-and-down bob of <paramref name="distance"/> units each way over <paramref name="duration"/> seconds.</summary>
    public static void CreateBounce(Transform trans, float distance, float duration) =>
        trans.LocalMoveTo(trans.LocalPosition + Vector3.UnitY * distance, duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    /// <summary>Shows the stored fish, then the stored keys.</summary>
    public static void GetCurrency()
    {
        var wallet = DataManager.Instance.GameCurrencyPrefs;
        WriteCounter(Keys.TextTotalFish, wallet.GetFish());
        WriteCounter(Keys.TextTotalKey, wallet.GetKey());
    }

    /// <summary>Switches the fish pickup's capsule collider, then the pickup itself.</summary>
    public static void SetActiveFish(SceneObject objfish, bool isActive)
    {
        var capsule = objfish.GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = isActive;
        objfish.SetActive(isActive);
    }

    /// <summary>Moves the saved main-task index on, back to the first after the last; unchanged while no task list is loaded.</summary>
    public static void SetIdMainTask() => TaskManager.AdvanceMainTask();

    private static void WriteCounter(string name, int value)
    {
        if (UIText.Instance.IsAlive()) UIText.Instance.UpdateText(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void RedrawTasks()
    {
        var tasks = TaskManager.Instance;
        if (!tasks.IsAlive()) return;
        // Under a station game (the fee's redraw comes 2.5 s into its intro) the card's banner would fly over the
        // game: the board is redrawn and the card, which shows the same task, is left as it is.
        if (CheckBool.isPlayingMiniGame) tasks.UpdateSideTaskUI();
        else tasks.UpdateTaskUI();
    }

    private static Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var v = new Vector2((float)GameRandom.Source.NextDouble() * 2 - 1, (float)GameRandom.Source.NextDouble() * 2 - 1);
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3((float)GameRandom.Source.NextDouble() * 2 - 1, (float)GameRandom.Source.NextDouble() * 2 - 1, (float)GameRandom.Source.NextDouble() * 2 - 1);
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    static SetValue() => Engine.AfterReset += Reset; // each engine reset starts a new run

    /// <summary>Back to launch values.</summary>
    private static void Reset()
    {
        ResetPlay();
        val_sensitivity = 0;
        listMainTask = new TaskList();
        listSideTask = new TaskList();
    }

    /// <summary>The values of one play back to their launch values. The task lists are the run's (a duel entered
    /// from the home screen must see that none was read), and so is the look sensitivity, which the look rewrites.</summary>
    internal static void ResetPlay()
    {
        numberMiceCatch = numberRewardFish = 0;
        setUseBoosterName = setMiniGameName = main_task_name = null;
        posScratch = Vector3.Zero;
        tweenGetFish?.Kill(); // a count-up of the last scene's counter
        tweenGetFish = null;
    }
}
