using Desktop;
using Game.App;
using Hearth.Desktop;
using Hearth.Diagnostics;
using Hearth.Scenes;
using Hearth.Storage;

// Exit codes: 0 ran, 2 unknown scene, 3 no window could be opened (no display).
DataPaths.AppFolderName = GameBoot.AppFolderName;
var options = LaunchOptions.Parse(args);
GameBoot.RegisterAll();
string scene = options.Scene ?? GameBoot.FirstScene;
if (!SceneManager.IsRegistered(scene))
{
    Log.Error($"Scene '{scene}' is not registered; try --scene {GameBoot.FirstScene}.");
    return 2;
}
// One copy of the game per data folder: a second one plays without saving and says so on screen.
bool ownsDataFolder = DataFolderLock.TryAcquire();
var host = new RaylibHost { FrameLimit = options.Frames, TimeLimit = options.Seconds, ScreenshotPath = options.ScreenshotPath, FrameReport = options.FrameReport };
bool ran = host.Run(() =>
{
    if (!ownsDataFolder) SaveNotice.SecondCopy();
    SceneManager.LoadScene(scene);
    SaveNotice.ShowIfNotSaving();
});
DataFolderLock.Release();
return ran ? 0 : 3;
