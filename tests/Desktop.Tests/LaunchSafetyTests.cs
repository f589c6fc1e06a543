/*
 * Launches the game as a child process on a fresh data folder, disturbs it, and judges it by its
 * exit code, its output and the files it leaves. A test starts the game, waits until the log shows
 * it is up, sends the disturbance and lets Finish collect the result. The hostile data folders go
 * another way: a class fixture starts a launch for each fault at once, and a case only waits for
 * its own. Launches draw on LaunchScreen's display unless a test brings its own X server.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The game's process under the things a desktop does to it: signals, a second copy, a bad path.</summary>
public class LaunchSafetyTests(LaunchSafetyTests.HostileLaunches hostile) : IClassFixture<LaunchSafetyTests.HostileLaunches>
{
    /// <summary>
    /// Bounds two separate waits, for the start and for the exit. Running out is silent in
    /// WaitUntilRunning but throws in Finish.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A null display leaves the choice to LaunchScreen.
    /// </summary>
    private static Process Start(string dataDir, params string[] args) => StartOn(null, dataDir, args);

    /// <summary>
    /// A display given here wins over LaunchScreen's; if both are null, the game inherits DISPLAY
    /// from this process. Both output streams are pipes, so the caller must hand the process to
    /// Finish, which drains them.
    /// </summary>
    private static Process StartOn(string? display, string dataDir, params string[] args)
    {
        // A process started in the background inherits SIGINT as ignored; a terminal's Ctrl+C reaches a game that
        // has it at its default, so the game starts with the signals at their defaults, as from a terminal.
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // env replaces itself with dotnet and keeps the process id, so a signal sent to the
        // returned process's Id reaches the game.
        start.ArgumentList.Add("--default-signal=INT,TERM,HUP");
        start.ArgumentList.Add("dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "WhiskerMischief.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["HEARTH_DATA_DIR"] = dataDir;
        if ((display ?? LaunchScreen.Display) is { } screen) start.Environment["DISPLAY"] = screen;
        return Process.Start(start)!;
    }

    /// <summary>
    /// The random name keeps launches that run side by side off each other's save, log and instance
    /// lock.
    /// </summary>
    private static string NewDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "whisker-launch-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    // The game has started once it writes its log; a few frames later it is in its loop.
    private static void WaitUntilRunning(string dataDir)
    {
        // Polls for the word "Overwritten" in the log, as the file alone may exist before the game
        // has written that far. On a timeout it returns all the same, and the caller's own asserts
        // then show what went wrong.
        var log = Path.Combine(dataDir, "game.log");
        var watch = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Overwritten", StringComparison.Ordinal)) && watch.Elapsed < Patience)
            Thread.Sleep(100);
        Thread.Sleep(1500);
    }

    /// <summary>
    /// Waits for the exit and returns standard output followed by standard error, so the order of
    /// lines between the two streams is lost.
    /// </summary>
    private static (int Code, string Output) Finish(Process p)
    {
        // Both reads start before the wait: a game that filled an unread pipe would block on its
        // next write and never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        // Kills the whole process tree, so that no child of the launch stays behind.
        if (!p.WaitForExit(Patience)) { p.Kill(true); throw new TimeoutException("The game did not quit."); }
        p.WaitForExit();
        // Each Result blocks until its pipe reaches its end, which makes the text complete.
        return (p.ExitCode, output.Result + errors.Result);
    }

    /// <summary>
    /// Throws when there is no prefs.json, so a check on its content also proves that a save was
    /// written.
    /// </summary>
    private static string Prefs(string dataDir) => File.ReadAllText(Path.Combine(dataDir, "prefs.json"));

    /// <summary>
    /// A signal left to its default action would show as 128 plus its number, such as 143 for TERM
    /// (15), so exit code 0 means that the game handled it and left by its normal way out.
    /// </summary>
    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_saves_and_quits_as_a_window_close_does(string signal)
    {
        Skip.If(GameWindow.NoDisplayReason() != null, GameWindow.NoDisplayReason());
        var dir = NewDataDir();
        using var game = Start(dir, "--scene", "Chapter1");
        WaitUntilRunning(dir);
        using (var kill = Process.Start("kill", $"-{signal} {game.Id}")) kill.WaitForExit();
        var (code, output) = Finish(game);

        Assert.Equal(0, code);
        Assert.Contains($"SIG{signal} received: the game saved and quit", output);
        Assert.Contains("dataKey", Prefs(dir));
    }

    /// <summary>
    /// The order matters: the first copy must be running before the second starts, and must outlive
    /// it, so that the second one meets a folder in use for its whole run.
    /// </summary>
    [SkippableFact]
    public void A_second_copy_on_the_same_data_folder_plays_without_saving_and_says_so()
    {
        Skip.If(GameWindow.NoDisplayReason() != null, GameWindow.NoDisplayReason());
        var dir = NewDataDir();
        using var first = Start(dir, "--scene", "Chapter1");
        WaitUntilRunning(dir);

        // The boot's consent flow marks the save; a copy that saved would leave that mark in the file.
        using var second = Start(dir, "--scene", "Boot", "--seconds", "4");
        // The second copy ends by itself after its 4 seconds; no signal is sent to it.
        var (code, output) = Finish(second);
        Assert.Equal(0, code);
        Assert.Contains("Another copy of the game is using", output);
        // The escaped quotes match JSON kept as a string inside the JSON file, that is
        // \"check_ump\":true. The first copy may not have saved yet, so a missing file counts as
        // unmarked.
        Assert.DoesNotContain("\\\"check_ump\\\":true", File.Exists(Path.Combine(dir, "prefs.json")) ? Prefs(dir) : "");
        Assert.False(File.Exists(Path.Combine(dir, Platform.Consent.ConsentInformation.FileName)), "the second copy kept its consent state in the first one's folder");

        using (var kill = Process.Start("kill", $"-TERM {first.Id}")) kill.WaitForExit();
        // Now the first copy saves on its way out, which shows that the second one did not take
        // that right from it.
        Assert.Equal(0, Finish(first).Code);
        Assert.Contains("dataKey", Prefs(dir));

        // Each copy kept a log of its own: the first one's game.log from its start to its quit.
        string firstLog = File.ReadAllText(Path.Combine(dir, "game.log"));
        Assert.Contains("Scene 'Chapter1' loaded.", firstLog);
        Assert.Contains("SIGTERM received", firstLog);
        Assert.DoesNotContain("Another copy", firstLog);
        Assert.Contains("this one logs to game.2.log and leaves game.log to it", output);
        string secondLog = File.ReadAllText(Path.Combine(dir, "game.2.log"));
        Assert.Contains("Another copy of the game is using", secondLog);
        Assert.Contains("Scene 'Boot' loaded.", secondLog);
    }

    /// <summary>
    /// /dev/null is a device and not a folder, so nothing can be created beneath it, not even by
    /// root.
    /// </summary>
    [SkippableFact]
    public void A_screenshot_path_that_cannot_be_made_is_logged_and_the_quit_still_saves()
    {
        Skip.If(GameWindow.NoDisplayReason() != null, GameWindow.NoDisplayReason());
        var dir = NewDataDir();
        var result = GameWindow.RunIn(dir, "--scene", "Chapter1", "--frames", "20", "--screenshot", "/dev/null/x.png");
        Assert.Equal(0, result.ExitCode);
        Assert.Contains("Screenshot could not be saved to /dev/null/x.png", result.Output);
        Assert.Contains("dataKey", Prefs(dir));
    }

    /// <summary>
    /// The game runs on an X server that belongs to this test alone, because killing LaunchScreen's
    /// would take the other launches down with it.
    /// </summary>
    [SkippableFact]
    public void The_display_going_away_under_the_game_saves_and_quits_with_the_no_display_code()
    {
        Skip.If(GameWindow.NoDisplayReason() != null, GameWindow.NoDisplayReason());
        using var screen = OwnScreen(out string? display);
        Skip.If(screen == null, "Xvfb is not installed, so this test cannot end a screen of its own.");
        var dir = NewDataDir();
        int code;
        string output;
        try
        {
            using var game = StartOn(display, dir, "--scene", "Chapter1");
            WaitUntilRunning(dir);
            // The server must die only once the game is in its loop; any earlier and the test
            // would meet a window that fails to open instead.
            screen!.Kill();
            screen.WaitForExit();
            (code, output) = Finish(game);
        }
        finally
        {
            // Reached with the server still up only if something threw before the kill above.
            if (!screen!.HasExited) screen.Kill();
        }

        Assert.Equal(GameWindow.NoDisplayExitCode, code);
        Assert.Contains("The display went away under the game (its X connection broke): saving and quitting with exit code 3.", output);
        Assert.DoesNotContain("X connection to", output); // libX11's own line, before its exit()
        Assert.Contains("dataKey", Prefs(dir));
    }

    /// <summary>
    /// One server has the GLX extension switched off, the other has a screen 8 bits deep; both must
    /// end in the same message. The test brings its own server, so it needs no display from the
    /// machine, only Xvfb.
    /// </summary>
    [SkippableTheory]
    [InlineData("1280x720x24", "-extension", "GLX")]
    [InlineData("1280x720x8")]
    public void A_display_without_OpenGL_exits_with_the_no_display_code_instead_of_crashing(string screenSize, params string[] serverArgs)
    {
        using var screen = OwnScreen(out string? display, screenSize, serverArgs);
        Skip.If(screen == null, "Xvfb is not installed, so this test cannot make a screen of its own.");
        try
        {
            using var game = StartOn(display, NewDataDir(), "--scene", "Home", "--frames", "5");
            var (code, output) = Finish(game);
            Assert.Equal(GameWindow.NoDisplayExitCode, code);
            Assert.Contains($"The window could not be opened: the display '{display}' has no OpenGL (its X server offers no GLX).", output);
        }
        finally { screen!.Kill(); screen.WaitForExit(); }
    }

    // What may stand in the data folder in place of the game's own files, and what the player is told.
    public static TheoryData<string, string> HostileDataFolders => new()
    {
        { "prefs.json is a folder", "/prefs.json is a folder. Nothing there is changed, and this run does not save." },
        { "prefs.json is a FIFO", "On screen: " + Game.App.SaveNotice.UnreadableText },
        { "platform_settings.json is a FIFO", "Could not read platform_settings.json (it is a FIFO (named pipe), not a regular file); using the defaults." },
        { "prefs.json.tmp is a folder", "On screen: Your progress could not be saved: prefs.json.tmp is in the way." },
        { "the disk is full", "On screen: Your progress could not be saved: the disk is full." },
        { "the data folder is a file", "On screen: Your progress could not be saved: data is in the way." },
        { "game.log is a FIFO", "game.log is not written: it is a FIFO (named pipe), not a regular file; this run logs to the console only." },
        { "platform_log.txt is a FIFO", "The platform log is not written (platform_log.txt: it is a FIFO (named pipe), not a regular file)." },
    };

    /// <summary>
    /// The first case to run sets off the launches for all the faults; the later ones find theirs
    /// under way or finished.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(HostileDataFolders))]
    public void A_data_folder_that_cannot_take_the_save_ends_with_the_reason_and_no_hang(string fault, string told)
    {
        Skip.If(GameWindow.NoDisplayReason() != null, GameWindow.NoDisplayReason());
        var launch = hostile.Of(fault);
        Skip.If(launch.SkipReason != null, launch.SkipReason);
        // Finished is set whenever SkipReason is null. Result blocks until the game has quit, and
        // a timeout in Finish surfaces here as an AggregateException.
        var (code, output) = launch.Finished!.Result;
        Assert.Equal(0, code);
        Assert.Contains(told, output);
        Assert.DoesNotContain("Unhandled exception", output);
        if (fault == "the data folder is a file") // the lock says so too, not "another copy"
            Assert.Contains($"The data folder cannot hold instance.lock (the data folder {launch.Dir} is a file)", output);
    }

    /// <summary>
    /// The launches on <see cref="HostileDataFolders"/>, all started at once when the first case asks: each plays 3 s
    /// of game time, and one after the other they took most of this class's time.
    /// </summary>
    public sealed class HostileLaunches : IDisposable
    {
        /// <summary>
        /// Holds either a reason to skip and no task, or a task and no reason.
        /// </summary>
        public sealed record Launch(string Dir, string? SkipReason, Task<(int Code, string Output)>? Finished);

        /// <summary>
        /// Keyed by the fault's text from the first column of HostileDataFolders, so those texts
        /// must differ from each other. Lazy runs the launches once, even if cases ask at the same
        /// time.
        /// </summary>
        private readonly Lazy<Dictionary<string, Launch>> launches =
            new(() => HostileDataFolders.Select(row => (string)row[0]).ToDictionary(f => f, StartOn));

        public Launch Of(string fault) => launches.Value[fault];

        /// <summary>
        /// Sets the fault up before the game starts. The case labels repeat the texts of
        /// HostileDataFolders, so a new row needs a case here too; without one the game would start
        /// on an ordinary empty folder.
        /// </summary>
        private static Launch StartOn(string fault)
        {
            var dir = NewDataDir();
            string[] game = { "--scene", "Home", "--seconds", "3" };
            switch (fault)
            {
                case "prefs.json is a folder": Directory.CreateDirectory(Path.Combine(dir, "prefs.json")); break;
                // Opening a FIFO for reading blocks until somebody opens it for writing, and
                // nobody does here, so a game that simply opened it would hang.
                case "prefs.json is a FIFO": MakeFifo(Path.Combine(dir, "prefs.json")); break;
                case "platform_settings.json is a FIFO": MakeFifo(Path.Combine(dir, "platform_settings.json")); break;
                case "game.log is a FIFO": MakeFifo(Path.Combine(dir, "game.log")); break;
                case "platform_log.txt is a FIFO": MakeFifo(Path.Combine(dir, "platform_log.txt")); break;
                case "prefs.json.tmp is a folder": Directory.CreateDirectory(Path.Combine(dir, "prefs.json.tmp")); break;
                case "the data folder is a file":
                    // From here on dir names an empty file inside the fresh folder, and that file
                    // is what the game gets as its data folder. Its name, data, appears in the
                    // expected message.
                    dir = Path.Combine(dir, "data");
                    File.WriteAllText(dir, "");
                    break;
                case "the disk is full":
                    if (!CanMountOwnDisk()) return new(dir, "a small disk of the test's own cannot be mounted here (unshare -rm)", null);
                    // The array now holds a whole command line, starting with unshare, which is
                    // why this fault goes through StartCommand below. In its shell script $0 is
                    // the data folder and $@ is the game's dll with its arguments; dd asks for
                    // 2000 KB on a 512 KB disk and so stops when it is full.
                    game = FullDisk(dir, game);
                    break;
            }
            var process = fault == "the disk is full" ? StartCommand(dir, game) : Start(dir, game);
            // Finish blocks for as long as the game runs, so each launch gets a thread of its own
            // instead of holding one from the pool. The task also owns the process and disposes
            // it.
            return new(dir, null, Task.Factory.StartNew(() =>
            {
                using (process) return Finish(process);
            }, TaskCreationOptions.LongRunning));
        }

        /// <summary>
        /// Waits for the launches so that no game outlives the class, even when only some of the
        /// cases were run.
        /// </summary>
        public void Dispose()
        {
            // Reading Value would start the launches just to wait for them.
            if (!launches.IsValueCreated) return;
            // A failed launch is passed over here because the case that reads its Result reports
            // it.
            foreach (var launch in launches.Value.Values)
                if (launch.Finished is { } finished) try { finished.Wait(); } catch (AggregateException) { }
        }
    }

    private static void MakeFifo(string path)
    {
        using var p = Process.Start("mkfifo", path)!;
        p.WaitForExit();
    }

    // The game on a disk of 512 KB that is already full, mounted for its process alone.
    private static string[] FullDisk(string dir, string[] game) =>
        new[] { "unshare", "-rm", "sh", "-c",
            "mount -t tmpfs -o size=512k none \"$0\" && (dd if=/dev/zero of=\"$0/filler\" bs=1k count=2000 2>/dev/null; true) && exec env --default-signal=INT,TERM,HUP dotnet \"$@\"",
            dir, Path.Combine(AppContext.BaseDirectory, "WhiskerMischief.dll") }.Concat(game).ToArray();

    /// <summary>
    /// Tries a small mount in a mount namespace of its own, where the process counts as root. The
    /// mount over /tmp is seen by that process alone and goes when it exits.
    /// </summary>
    private static bool CanMountOwnDisk()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("unshare", "-rm sh -c \"mount -t tmpfs -o size=64k none /tmp\"") { RedirectStandardError = true, UseShellExecute = false })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    /// <summary>
    /// Runs a complete command whose first element is the program. Unlike StartOn it puts no env in
    /// front, as FullDisk's script resets the signals itself.
    /// </summary>
    private static Process StartCommand(string dataDir, string[] command)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        start.Environment["HEARTH_DATA_DIR"] = dataDir;
        if (LaunchScreen.Display is { } screen) start.Environment["DISPLAY"] = screen;
        return Process.Start(start)!;
    }

    /// <summary>
    /// Null means that no server could be started, and the callers skip on it. Otherwise the caller
    /// owns the server and has to end it.
    /// </summary>
    private static Process? OwnScreen(out string? display, string screenSize = "1280x720x24", params string[] serverArgs) =>
        VirtualScreen.Start(out display, screenSize, serverArgs);
}
