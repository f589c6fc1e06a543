using Hearth.Diagnostics;
using Tavrix.Framework;

namespace Game.Data;

/// <summary>The wallet: fish and keys. Amounts are signed (spenders check the count first) and stop at the
/// type's bounds instead of wrapping round; a saved count below zero is repaired at load.</summary>
[Serializable]
public class GameCurrencyPrefs : BasePrefs
{
    public int fish;
    public int key;

    public GameCurrencyPrefs() { }

    public GameCurrencyPrefs(int fish, int key) { this.fish = fish; this.key = key; }

    public override void OnLoad()
    {
        fish = Repaired(nameof(fish), fish);
        key = Repaired(nameof(key), key);
    }

    private static int Repaired(string name, int value)
    {
        if (value >= 0) return value;
        Log.Warning($"Saved {name} count of {value} is below zero; using 0.");
        return 0;
    }

    // Fish taken for something that has not begun (a station's fee while its intro is up): out of the count the
    // player sees and spends, still in the saved count, so a kill or a scene change before it begins costs nothing.
    private int heldFish;

    public void SetFish(int val) => fish = Add(nameof(fish), fish, val);
    public int GetFish() => fish - heldFish;

    /// <summary>Takes <paramref name="amount"/> fish out of the count the player sees, leaving them in the saved count
    /// until <see cref="SpendHeldFish"/>; none are taken, and false is returned, when fewer are left.</summary>
    public bool HoldFish(int amount)
    {
        if (amount < 0 || GetFish() < amount) return false;
        heldFish += amount;
        return true;
    }

    /// <summary>The held fish are spent: out of the saved count too.</summary>
    public void SpendHeldFish()
    {
        fish = Add(nameof(fish), fish, -heldFish);
        heldFish = 0;
    }

    /// <summary>The held fish go back to the count the player sees; returns how many.</summary>
    public int ReleaseHeldFish()
    {
        int released = heldFish;
        heldFish = 0;
        return released;
    }
    public void SetKey(int val) => key = Add(nameof(key), key, val);
    public int GetKey() => key;

    /// <summary>The sum held to the range of an int, so a full wallet stays full rather than turning negative.</summary>
    public static int Saturated(int count, int amount) => (int)Math.Clamp((long)count + amount, int.MinValue, int.MaxValue);

    private static int Add(string name, int count, int amount)
    {
        int sum = Saturated(count, amount);
        if (sum != (long)count + amount) Log.Warning($"The {name} count {count} cannot take {amount} more; it stops at {sum}.");
        return sum;
    }
}
