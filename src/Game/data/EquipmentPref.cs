/*
 * Holds the outfit section of the save document: one equipped id and one list of unlocked ids for
 * each of four kinds. The setters only change memory; DataManager's autosave notices the
 * difference when it next compares the serialised document, so callers need not ask for a save.
 * Equipping and unlocking are independent, and neither updates the other.
 */
using Tavrix.Framework;

namespace Game.Data;

/// <summary>The equipped outfit and the unlocked outfit ids, each list in unlocking order without repeats.</summary>
[Serializable]
public class EquipmentPref : BasePrefs
{
    public int idCurrentSkin;
    public int idCurrentHat;
    public int idCurrentClothes;
    public int idCurrentShoe;
    public List<int> unlockedSkins = new();
    public List<int> unlockedHats = new();
    public List<int> unlockedClothes = new();
    public List<int> unlockedShoes = new();

    public EquipmentPref() { }

    /// <summary>
    /// Keeps the lists it is given rather than copying them, so each kind needs a list of its own.
    /// GameData starts a new section with ids of 0 and four empty lists.
    /// </summary>
    public EquipmentPref(int idCurrentSkin, int idCurrentHat, int idCurrentClothes, int idCurrentShoe,
        List<int> unlockedSkins, List<int> unlockedHats, List<int> unlockedClothes, List<int> unlockedShoes)
    {
        this.idCurrentSkin = idCurrentSkin;
        this.idCurrentHat = idCurrentHat;
        this.idCurrentClothes = idCurrentClothes;
        this.idCurrentShoe = idCurrentShoe;
        this.unlockedSkins = unlockedSkins;
        this.unlockedHats = unlockedHats;
        this.unlockedClothes = unlockedClothes;
        this.unlockedShoes = unlockedShoes;
    }

    /// <summary>
    /// Empty, and GameData leaves this section out of its load and save hooks; work added here
    /// would not run until it is called there.
    /// </summary>
    public override void OnLoad() { }

    public void SetUnlockSkin(int id) => AddOnce(unlockedSkins, id);
    public void SetUnlockHat(int id) => AddOnce(unlockedHats, id);
    public void SetUnlockClothes(int id) => AddOnce(unlockedClothes, id);
    public void SetUnlockShoe(int id) => AddOnce(unlockedShoes, id);

    /// <summary>The live lists, not copies.</summary>
    public List<int> GetUnlockSkins() => unlockedSkins;
    public List<int> GetUnlockHats() => unlockedHats;
    public List<int> GetUnlockClothes() => unlockedClothes;
    public List<int> GetUnlockShoes() => unlockedShoes;

    /// <summary>
    /// Stores the id without looking in the unlocked list; that check is up to the caller.
    /// </summary>
    public void SetIdCurrentSkin(int value) => idCurrentSkin = value;
    public void SetIdCurrentHat(int value) => idCurrentHat = value;
    public void SetIdCurrentClothes(int value) => idCurrentClothes = value;
    public void SetIdCurrentShoe(int value) => idCurrentShoe = value;
    public int GetIdCurrentSkin() => idCurrentSkin;
    public int GetIdCurrentHat() => idCurrentHat;
    public int GetIdCurrentClothes() => idCurrentClothes;
    public int GetIdCurrentShoe() => idCurrentShoe;

    /// <summary>
    /// Keeps the order of unlocking: with 3 and 5 in the list, adding 3 changes nothing and adding
    /// 4 gives 3, 5, 4.
    /// </summary>
    private static void AddOnce(List<int> list, int id) { if (!list.Contains(id)) list.Add(id); }
}
