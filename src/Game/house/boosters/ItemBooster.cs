using Hearth.Core;

namespace Game.House.Boosters;

/// <summary>A booster pickup lying in the house.</summary>
public class ItemBooster : Component
{
    public TypeBooster type;

    /// <summary>Names this pickup's kind as the selected booster.</summary>
    public void GetBooster() => SetValue.setUseBoosterName = type.ToString();
}
