/*
 * Picks a display name by drawing a random index into one fixed in-memory table and returning the
 * string found there. Person names and player handles share that table, so a single draw decides
 * both the style and the name. No draw is remembered: two calls in a row can return the same name,
 * and a caller that needs different names for several opponents has to compare the results itself.
 */
using Hearth.Core;
namespace Tavrix.Framework;

/// <summary>Display names for computer-played opponents: made-up person names and player handles.</summary>
public static class BotName
{
    /// <summary>
    /// The draw takes its upper bound from the array's length, so entries can be added or removed
    /// without touching other code, but the array must keep at least one, since an empty one leaves
    /// no index to read. The two groups are split by comments only; their sizes set the odds. With
    /// 80 person names at 0 to 79 and 80 handles from "PixelPaws" at 80 to "GadgetGoose" at 159,
    /// each style comes up half the time. An entry listed twice would be drawn twice as often.
    /// </summary>
    private static readonly string[] names =
    [
        // Person names
        "Mara Quill", "Tobin Ashby", "Lena Vord", "Iker Malo", "Sunniva Rask", "Dario Pell", "Ottilie Brandt", "Kofi Amadu",
        "Priya Tandel", "Jonah Wick", "Elsa Morrow", "Rafi Osen", "Noor Hadi", "Teodor Lunn", "Ines Carvo", "Milo Frett",
        "Hana Kisaki", "Bram Eider", "Yara Solen", "Caspian Rook", "Freya Lind", "Matteo Soro", "Aiko Tamura", "Luka Brek",
        "Zofia Marek", "Emeka Obi", "Clara Venn", "Ruben Alto", "Saoirse Dunne", "Viktor Hale", "Amara Nwosu", "Felix Ortlo",
        "Greta Holm", "Idris Kane", "Juno Sparrow", "Kasimir Vo", "Leila Farran", "Marek Dolan", "Nadia Roux", "Oskar Fenn",
        "Pilar Ruedo", "Quentin Mabe", "Rosa Emberly", "Soren Kalt", "Talia Brook", "Umar Zafi", "Vera Castell", "Wren Ashdown",
        "Ximena Palo", "Yusuf Demir", "Zara Quintel", "Anouk Verbeek", "Basil Throne", "Cleo Marchetti", "Dmitri Avel", "Esme Holloway",
        "Farid Nasser", "Gwen Tally", "Hugo Brandvik", "Ilse Moor", "Jasper Coyle", "Kira Belov", "Lior Adan", "Mina Park",
        "Nils Ekdal", "Odile Fauve", "Pavel Strom", "Rhea Calder", "Silas Wren", "Tove Berglund", "Ugo Ferri", "Valeria Monte",
        "Wilhelmina Sorrel", "Xavi Roldan", "Yuki Amano", "Zeno Fiorel", "Ada Brightwater", "Bo Hartig", "Cora Finch", "Dev Raman",
        // Player handles
        "PixelPaws", "NightOwl_77", "CrumbThief", "SockBandit", "TurboTabby", "MrWhiskers99", "LazySunbeam", "YarnGoblin",
        "ZoomieKing", "CouchPotato42", "FuzzyLogic", "PurrMachine", "KettleBoy", "SneakyBeans", "MoonMitten", "CaptainNap",
        "ToastyToes", "BiscuitBoss", "ShadowPounce", "Noodle_Cat", "CrunchyLeaf", "WobbleBot", "GlitchGecko", "SirPounceALot",
        "TinyThunder", "Marmalade_X", "VelvetClaw", "DustBunny88", "QuietStorm", "BouncyBean", "PickleParade", "FrostMuffin",
        "NapQueen", "ByteSized", "LuckyLoaf", "RocketRaisin", "SaltyPretzel", "MisoSoup", "PaperPlane7", "SpicyTaco",
        "HoneyBadge", "PlushPanther", "CosmicCrumb", "RustyKey", "WaffleWizard", "JellyJet", "MintyMoose", "SnackAttack",
        "DizzyDuck", "OrbitOtter", "TeaCupTiger", "BlinkyFox", "CloudHopper", "EchoMouse", "GummyGolem", "IronSpoon",
        "JazzHands22", "KiwiKnight", "LemonDrop", "MuffinMage", "NovaNibble", "OatmealOx", "PebblePunch", "QuackAttack",
        "RainyDayz", "SprinkleSam", "TumbleWeed", "UmbrellaGirl", "VanillaVex", "WigglyWorm", "XenoPurr", "YodelYak",
        "ZestyZebra", "AcornAce", "BeanieBlitz", "CinnamonRoll", "DoodleDash", "EmberElf", "FizzBang", "GadgetGoose",
    ];

    // For tests.
    internal static int Count => names.Length;

    /// <summary>One of the names, each as likely as the others.</summary>
    public static string GetRandomBotName() => names[GameRandom.Next(0, names.Length)];
}
