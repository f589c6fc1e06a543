using Game.House.Tasks;
using Hearth.Core;
using Hearth.Rendering;

namespace Game.House.Props;

/// <summary>The living-room TV: its picture on or off, its channels, and the remote lying by it.</summary>
public class TVController : Component
{

    public static TVController? Instance { get => field.Alive(); private set; }

    /// <summary>The channels' pictures: the colour each one paints the screen.</summary>
    public List<Color> listChanel = new();
    /// <summary>The screen that shows the picture.</summary>
    public MeshRenderer? spriteTV;
    /// <summary>The remote lying by the TV, hidden while the cat holds it.</summary>
    public SceneObject? remoteTV;
    public int numberChanel;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The remote goes back by the TV and the paws are free.</summary>
    public void PutRemoteDown()
    {
        if (remoteTV.IsAlive()) remoteTV.SetActive(true);
        CheckBool.isHolding = false;
    }

    /// <summary>Switches the picture on or off.</summary>
    public void TurnOnTV()
    {
        if (spriteTV.IsAlive()) spriteTV.Enabled = !spriteTV.Enabled;
    }

    /// <summary>The next channel, round to the first after the last; changes even while the picture is off.</summary>
    public void NextChannel()
    {
        if (listChanel.Count == 0) return;
        numberChanel = numberChanel + 1 >= listChanel.Count ? 0 : numberChanel + 1;
        ShowChannel();
    }

    /// <summary>The previous channel, round to the last before the first.</summary>
    public void PreviousChannel()
    {
        if (listChanel.Count == 0) return;
        numberChanel = numberChanel - 1 < 0 ? listChanel.Count - 1 : numberChanel - 1;
        ShowChannel();
    }

    private void ShowChannel()
    {
        if (spriteTV.IsAlive()) spriteTV.Color = listChanel[numberChanel];
        if (TaskManager.Instance.IsAlive()) TaskManager.Instance.CompleteMainTask(MainTasks.ChangeTvChannel);
    }
}
