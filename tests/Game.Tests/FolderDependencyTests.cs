using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>
/// The game's folders depend on one another in one direction only: a folder may use those before it in
/// <see cref="Order"/>, the subsystems' build order, and no later one except where the game's design puts a
/// piece of a later subsystem on an earlier one's type (<see cref="ByDesign"/>). docs/ARCHITECTURE.md ("Folders and their directions") says the same in words.
/// </summary>
[Trait(TestKind.Name, TestKind.Behaviour)]
public partial class FolderDependencyTests
{
    /// <summary>The files directly in content/ (namespace Game.Content), the animals' models and the sound bank: the
    /// kits every later folder builds with.</summary>
    private const string Kits = "kits";
    private static readonly string[] KitFolders = ["content", "content/animals", "content/audio"];

    /// <summary>The folders of src/Game, each allowed to use the ones before it.</summary>
    private static readonly string[] Order =
        ["framework", "data", "services", "widgets", "ads", Kits, "house", "minigames", "app", "content"];

    /// <summary>Uses of a later folder that the design asks for, with the file that makes each.</summary>
    private static readonly (string From, string To, string File, string Why)[] ByDesign =
    [
        ("house", "minigames", "house/player/PlayerController.cs", "the crosshair offers a station's game"),
        ("house", "minigames", "house/interaction/InteractionMiniGame.cs", "the context button opens a station's flow"),
        ("house", "minigames", "house/hud/UiManager.MiniGame.cs", "the HUD registry ends a mini-game"),
        ("house", "minigames", "house/characters/PopupBurglarAlarm.cs", "the alarm waits while a mini-game runs"),
        ("minigames", "app", "minigames/duel/DuelEntry.cs", "the duel comes after scene flow: it loads by the scene table"),
        ("minigames", "app", "minigames/duel/ThrowTaskManager.Finish.cs", "the duel's end goes back by the scene table"),
    ];

    private static readonly string Root = FindGameSource();

    private static string FindGameSource()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "WhiskerMischief.slnx"))) return Path.Combine(dir.FullName, "src", "Game");
        throw new DirectoryNotFoundException("src/Game not found above " + AppContext.BaseDirectory);
    }

    private static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(Root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Rel(f).StartsWith("obj/") && !Rel(f).StartsWith("bin/"));

    private static string Rel(string file) => Path.GetRelativePath(Root, file).Replace('\\', '/');

    private static string FolderOf(string file)
    {
        string rel = Rel(file);
        return KitFolders.Contains(Path.GetDirectoryName(rel)!.Replace('\\', '/')) ? Kits : rel.Split('/')[0];
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*using\s+(?:static\s+)?([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    [GeneratedRegex(@"\b((?:Game\.\w+(?:\.\w+)?)|Tavrix\.Framework|Vorrel)\.")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment();

    /// <summary>Every use of another folder: (from, to, file), found by the namespaces a file names.</summary>
    private static List<(string From, string To, string File)> Edges()
    {
        var files = SourceFiles().ToList();
        var folderOfNamespace = new Dictionary<string, string>();
        foreach (var f in files)
            foreach (Match m in NamespaceLine().Matches(File.ReadAllText(f)))
                folderOfNamespace.TryAdd(m.Groups[1].Value, FolderOf(f));
        string? Owner(string ns) => folderOfNamespace.Keys
            .Where(n => ns == n || ns.StartsWith(n + ".")).OrderByDescending(n => n.Length)
            .Select(n => folderOfNamespace[n]).FirstOrDefault();

        var edges = new List<(string, string, string)>();
        foreach (var f in files)
        {
            string text = Comment().Replace(File.ReadAllText(f), "");
            var named = UsingLine().Matches(text).Select(m => m.Groups[1].Value)
                .Concat(QualifiedName().Matches(text).Select(m => m.Groups[1].Value));
            string from = FolderOf(f);
            foreach (var to in named.Select(Owner).OfType<string>().Distinct())
                if (to != from) edges.Add((from, to, Rel(f)));
        }
        return edges;
    }

    [Fact]
    public void Every_folder_uses_only_those_before_it_but_for_the_listed_exceptions()
    {
        var edges = Edges();
        Assert.All(edges, e => Assert.Contains(e.From, Order));
        Assert.All(edges, e => Assert.Contains(e.To, Order));
        var backwards = edges.Where(e => Array.IndexOf(Order, e.To) > Array.IndexOf(Order, e.From)).ToList();
        var listed = ByDesign.Select(x => (x.From, x.To, x.File)).ToHashSet();
        var unlisted = backwards.Where(e => !listed.Contains(e)).Select(e => $"{e.File}: {e.From} -> {e.To}").ToList();
        Assert.True(unlisted.Count == 0, "new uses of a later folder (keep the direction, or name the design reason):\n" + string.Join("\n", unlisted));
        var gone = listed.Where(x => !backwards.Contains(x)).Select(x => $"{x.File}: {x.From} -> {x.To}").ToList();
        Assert.True(gone.Count == 0, "listed exceptions that no longer exist (strike them from the list):\n" + string.Join("\n", gone));
    }
}
