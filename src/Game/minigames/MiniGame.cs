using Game.House;
using Hearth.Core;

namespace Game.MiniGames;

/// <summary>A mini-game station: tells the crosshair which game it offers. Its collider carries the tag "MiniGame".</summary>
public class MiniGame : Component
{
    public TypeMiniGame type;

    /// <summary>Records this station's game as the one the play button starts; a value outside the enumeration records nothing.</summary>
    public void GetMiniGame()
    {
        var row = StationGames.Of(type);
        if (row != null) SetMiniGame(row.Name);
    }

    private static void SetMiniGame(string minGameName) => SetValue.setMiniGameName = minGameName;
}
