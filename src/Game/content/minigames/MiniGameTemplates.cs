using Game.Content.Popups;
using Game.MiniGames;
using Hearth.Core;

namespace Game.Content.MiniGames;

/// <summary>Registers the station sets and the mini-game popups once, at start-up.</summary>
public static class MiniGameTemplates
{
    public static void Register()
    {
        MiniGamePopups.RegisterFinish();
        CrocodileStation.Register();
        MiniGamePopups.RegisterIntro<P_CrocodileGame>("Crocodile teeth",
            "Take turns with the black cat: click a tooth to press it.\nPress the one that bites and you lose! Drag to turn the crocodile.", Color.FromHex("#4FA34A"));
        FindFishStation.Register();
        MiniGamePopups.RegisterIntro<P_FindFishGame>("Find the fish",
            "Watch the cup with the fish as the cups swap,\nthen click it. Five rounds, each one faster.", Color.FromHex("#D9493B"));
    }
}
