using Desktop;
using Game.App;
using Hearth.Desktop;
using Hearth.Diagnostics;
using Hearth.Scenes;
using Hearth.Storage;

// Exit codes: 0 ran, 2 unknown scene, 3 no display (no window could be opened, or the display went away under it).
DataPaths.AppFolderName = GameBoot.AppFolderName;
var options = LaunchOptions.Parse(args);
// The timed tour gives itself fish and skips the tutorial: in a folder of its own, so no player's save is touched.
if (options.ViewTour) DataPaths.Override(Path.Combine(Path.GetTempPath(), $"whisker-tour-{Environment.ProcessId}"));
// One copy of the game per data folder: a second one plays without saving and says so on screen. The lock is
// taken before the first log line, so a second copy logs to a file of its own instead of starting game.log afresh.
var folderLock = DataFolderLock.TryAcquire(out string? lockProblem);
bool ownsDataFolder = folderLock != DataFolderLock.Outcome.HeldByAnotherCopy;
if (!ownsDataFolder)
    Log.Warning($"Another copy of the game owns {DataPaths.PersistentDataPath}: this one logs to {Log.UseSideFile()} and leaves game.log to it.");
else if (lockProblem != null)
    Log.Warning($"The data folder cannot hold {DataFolderLock.FileName} ({lockProblem}); a second copy of the game would not be noticed.");
foreach (var line in options.Ignored) Log.Warning(line);
GameBoot.RegisterAll();
bool tour = options.Tour.Count > 0;
string scene = options.Scene ?? GameBoot.FirstScene;
var unknown = (tour ? options.Tour : new[] { scene }).Where(s => !SceneManager.IsRegistered(s)).ToList();
if (unknown.Count > 0)
{
    Log.Error($"Scene '{string.Join("', '", unknown)}' is not registered; try --scene {GameBoot.FirstScene}.");
    return 2;
}
var host = tour || options.ViewTour
    ? new RaylibHost { FrameReport = options.FrameReport } // the tours quit by themselves after their last view
    : new RaylibHost { FrameLimit = options.Frames, TimeLimit = options.Seconds, ScreenshotPath = options.ScreenshotPath, FrameReport = options.FrameReport };
bool ran = host.Run(() =>
{
    if (!ownsDataFolder) SaveNotice.SecondCopy();
    if (options.ViewTour) FrameTour.Begin(host, options.Frames > 0 ? options.Frames : 120, options.ScreenshotPath);
    else if (tour) SceneTour.Begin(options.Tour, options.Frames, options.ScreenshotPath!);
    else SceneManager.LoadScene(scene);
    SaveNotice.ShowIfNotSaving();
});
DataFolderLock.Release();
if (options.ViewTour)
{
    try { Directory.Delete(DataPaths.PersistentDataPath, recursive: true); }
    catch (IOException e) { Log.Warning($"The tour's data folder stays: {e.Message}"); }
}
return ran ? 0 : 3;
