using Hearth.Core;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.House.Hud;

/// <summary>The HUD's counter texts by name ("TotalFish", "TotalKey"), through which the wallet writes them.</summary>
public class UIText : Component
{
    public static UIText? Instance { get => field.Alive(); private set; }

    public List<UIElement<Text>> textList = new();
    public readonly Dictionary<string, Text> textDict = new();

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        foreach (var pair in textList)
            if (pair.element.IsAlive()) textDict[pair.name] = pair.element; // a later pair of the same name wins
    }

    /// <summary>Writes a counter; an unknown name is ignored.</summary>
    public void UpdateText(string textName, string strValue)
    {
        if (textDict.TryGetValue(textName, out var text)) text.Content = strValue;
    }
}
