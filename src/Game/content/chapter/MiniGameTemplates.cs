using Game.MiniGames;

namespace Game.Content.Chapter;

/// <summary>Registers the station sets and the mini-game popups once, at start-up.</summary>
public static class MiniGameTemplates
{
    public static void Register()
    {
        MiniGamePopups.RegisterFinish();
        foreach (var game in StationGames.All) game.Register();
    }
}
