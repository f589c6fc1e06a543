using Game.Data;
using Hearth.Storage;
using Hearth.Testing;

// Puts the damaged save document (args[1]) back in the store, then launches the game's data service on it, which
// reads it section by section, keeps a backup of what it cannot read and saves the repaired document at the pause;
// over and over, saying after each finished round which one it was. Hosts are not disposed: that would delete the
// data folder the kill test reads.
for (int i = 1; ; i++)
{
    _ = new HeadlessHost(args[0]);
    Preferences.SetString("dataKey", args[1]);
    Preferences.Save();
    var game = new HeadlessHost(args[0]);
    _ = DataManager.Instance;
    game.Pause(true);
    Console.Out.WriteLine("loaded " + i);
    Console.Out.Flush();
}
