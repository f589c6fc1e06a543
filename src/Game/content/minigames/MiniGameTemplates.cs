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
            "Take turns with the black cat to press a tooth.\nPress the one that bites and you lose!\nClick a tooth to press it, drag to turn the crocodile.", Color.FromHex("#4FA34A"));
        FindFishStation.Register();
        MiniGamePopups.RegisterIntro<P_FindFishGame>("Find the fish",
            "Keep your eyes on the cup with the fish\nwhile the cups swap, then click it.\nFive rounds, each one faster.", Color.FromHex("#D9493B"));
    }
}
