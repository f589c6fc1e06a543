using Tavrix.Framework;

namespace Game.Data;

/// <summary>The wallet: fish and keys. Amounts are signed and unbounded; spenders check the count first.</summary>
[Serializable]
public class GameCurrencyPrefs : BasePrefs
{
    public int fish;
    public int key;

    public GameCurrencyPrefs() { }

    public GameCurrencyPrefs(int fish, int key) { this.fish = fish; this.key = key; }

    public override void OnLoad() { }

    public void SetFish(int val) => fish += val;
    public int GetFish() => fish;
    public void SetKey(int val) => key += val;
    public int GetKey() => key;
}
