using System.Collections;
using Game.House.Hud;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Resources;
using Hearth.Routines;

namespace Game.House.Boosters;

/// <summary>The chapter's boosters: the pickups in the house and the one in the cat's paws.</summary>
public class BoosterController : Component
{
    public const float PickupReturnSeconds = 120f;

    /// <summary>A booster object by name; <see cref="copy"/> builds a fresh held object after a throw.</summary>
    public sealed class _ItemBooster
    {
        public string boosterName = "";
        public SceneObject? boosterObj;
        public Prefab? copy;
    }

    public static BoosterController? Instance { get => field.Alive(); private set; }

    public List<_ItemBooster> listItemBooster = new();
    public List<_ItemBooster> listItemBooserReview = new();
    public Transform? parentBoosters;
    public readonly Dictionary<string, SceneObject> dictionaryBooster = new();
    public readonly Dictionary<string, SceneObject> dictionaryBoosterReview = new();
    private readonly Dictionary<string, Prefab> copies = new();
    public string? boosterName;
    public SceneObject? boosterObj, boosterNew;

    /// <summary>The pickup under the crosshair.</summary>
    public ItemBooster? currentBooster;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        foreach (var item in listItemBooster)
        {
            if (item.boosterObj != null) dictionaryBooster[item.boosterName] = item.boosterObj;
            if (item.copy != null) copies[item.boosterName] = item.copy;
        }
        foreach (var item in listItemBooserReview)
            if (item.boosterObj != null) dictionaryBoosterReview[item.boosterName] = item.boosterObj;
    }

    /// <summary>
    /// The crosshair's booster test on a hit: a pickup tagged <paramref name="tag"/> becomes the current booster and
    /// names the selected booster; <paramref name="button"/> shows whether one is aimed at. Busy paws leave it as it is.
    /// </summary>
    public void CheckBooster(RaycastHit hit, string tag, SceneObject? button)
    {
        if (CheckBool.isHolding || CheckBool.usingBooster) return;
        var obj = hit.Collider.SceneObject;
        bool isBooster = obj.CompareTag(tag);
        if (isBooster)
        {
            if (!currentBooster.IsAlive() || currentBooster.SceneObject != obj) currentBooster = obj.GetComponent<ItemBooster>();
            if (currentBooster.IsAlive()) currentBooster.GetBooster();
        }
        if (button.IsAlive()) button.SetActive(isBooster);
    }

    /// <summary>Takes the booster named <paramref name="strName"/> into the paws and hides its pickup.</summary>
    public void UseBooster(string? strName)
    {
        if (string.IsNullOrEmpty(strName)) return;
        CheckBool.usingBooster = true;
        CheckBool.isHolding = true;
        var ui = UiManager.Instance;
        if (ui.IsAlive() && ui.buttonUseBooster.IsAlive()) ui.buttonUseBooster.SetActive(false);
        boosterName = strName;
        if (dictionaryBooster.TryGetValue(strName, out var held) && held.IsAlive()) held.SetActive(true);
        if (dictionaryBoosterReview.TryGetValue(strName, out var pickup) && pickup.IsAlive()) pickup.SetActive(false);
        if (strName == Keys.BoosterBananaPeel || strName == Keys.BoosterHoneyComb || strName == Keys.BoosterMagicBall)
        {
            if (ui.IsAlive()) ui.ShowButton(Keys.ButtonThrow, true);
        }
        else StartRoutine(UseBoosterDirectly(strName));
    }

    // A gun waits in the paws for the crosshair to meet someone; once it is put away the pickup starts coming back.
    private IEnumerator UseBoosterDirectly(string strName)
    {
        while (true)
        {
            if (!CheckBool.usingBooster)
            {
                StartRoutine(InactiveBooster(boosterName ?? strName));
                yield break;
            }
            var booster = HeldBooster(strName);
            if (booster != null)
            {
                if (CheckBool.isTargetGrandMother) booster.UseDirectly(Keys.Tag_GrandMother);
                if (CheckBool.isTargetThief) booster.UseDirectly(Keys.Tag_Thief);
            }
            yield return null;
        }
    }

    private Booster? HeldBooster(string name) =>
        dictionaryBooster.TryGetValue(name, out var obj) && obj.IsAlive() ? obj.GetComponent<Booster>() : null;

    /// <summary>Throws the booster in the paws, if any, towards the aim point.</summary>
    public void ThrowBooster()
    {
        if (!CheckBool.usingBooster || boosterName == null) return;
        CheckBool.isHolding = false;
        if (!dictionaryBooster.TryGetValue(boosterName, out var held) || !held.IsAlive()) return;
        boosterObj = held;
        boosterNew = null;
        if (copies.TryGetValue(boosterName, out var copy))
        {
            boosterNew = copy.Instantiate(parentBoosters);
            boosterNew.Transform.Position = held.Transform.Position;
            boosterNew.Transform.Rotation = held.Transform.Rotation;
            boosterNew.SetActive(false);
        }
        held.GetComponent<Booster>().Alive()?.Throw();
        if (boosterNew != null) dictionaryBooster[boosterName] = boosterNew;
        else dictionaryBooster.Remove(boosterName);
        StartRoutine(InactiveBooster(boosterName));
    }

    /// <summary>Shows the pickup named <paramref name="name"/> again after 120 seconds.</summary>
    public IEnumerator InactiveBooster(string name)
    {
        yield return new WaitForSeconds(PickupReturnSeconds);
        if (dictionaryBoosterReview.TryGetValue(name, out var pickup) && pickup.IsAlive()) pickup.SetActive(true);
    }
}
