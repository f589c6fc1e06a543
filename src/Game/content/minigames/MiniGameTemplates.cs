/*
 * Pairs two registrations for each mini-game: the station's own Register, and an intro popup type
 * tied to a key, a title, instructions and a colour. The MouseStation call builds nothing yet; it
 * hands its Build method to ResourceStore under the prefab path. The finish and time-play popups
 * have one call each, outside the pairs.
 */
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
        MiniGamePopups.RegisterIntro<P_CrocodileGame>("crocodile", "Crocodile teeth",
            "Take turns with the black cat to press a tooth.\nPress the one that bites and you lose!\nClick a tooth to press it, drag to turn the crocodile.", Color.FromHex("#4FA34A"));
        FindFishStation.Register();
        MiniGamePopups.RegisterIntro<P_FindFishGame>("find_fish", "Find the fish",
            "Keep your eyes on the cup with the fish\nwhile the cups swap, then click it.\nFive rounds, each one faster.", Color.FromHex("#D9493B"));
        WhackAMouseStation.Register();
        // The target in the instructions comes from WhackAMouseStation.ScoreMax and follows it
        // when it changes; the minute is plain text and has to be edited by hand.
        MiniGamePopups.RegisterIntro<P_WhackAMouseGame>("whack", "Whack-a-mouse",
            $"Mice pop up from the holes for a minute.\nClick them as they come up!\nWhack {WhackAMouseStation.ScoreMax} to win a fish for each one.", Color.FromHex("#F2A93B"));
        MouseStation.Register();
        MiniGamePopups.RegisterIntro<P_MouseGame>("mice", "Catch the mice",
            "Three mice run off around the house.\nChase one, aim at it and press Catch.\nCatch all three within a minute!", Color.FromHex("#7A7A8C"));
        TimePlayPopup.Register();
    }
}
