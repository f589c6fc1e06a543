using Hearth.Storage;
using Hearth.Testing;

// Saves the store as the game does, over and over, and says after each completed save which one it was, so the
// kill test knows what must survive: "saved N" means save N is on disk whatever happens next.
using var host = new HeadlessHost(args[0]);
int start = Preferences.GetInt("counter");
var padding = new string('x', 20_000); // a save of game size, so a kill often lands inside a write
for (int i = start + 1; ; i++)
{
    Preferences.SetInt("counter", i);
    Preferences.SetString("dataKey", "{\"save\":" + i + ",\"padding\":\"" + padding + "\"}");
    Preferences.Save();
    Console.Out.WriteLine("saved " + i);
    Console.Out.Flush();
}
