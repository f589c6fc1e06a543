using Hearth.Core;

namespace Game.House.Props;

/// <summary>
/// While the remote is in the paws, shows the line that says how to use it (its keys carry their own labels), and
/// takes it away as the remote is put down or hidden by a cut-in.
/// </summary>
public class RemoteHelp : Component
{
    public const string HelpText = "TV remote: click a key";

    public SceneObject? panel;

    protected override void OnEnable() => Show(true);
    protected override void OnDisable() => Show(false);

    private void Show(bool on)
    {
        if (panel.IsAlive()) panel.SetActive(on);
    }
}
