using Game.House.Hud;
using Hearth.Core;
using Hearth.Tweening;

namespace Game.MiniGames;

/// <summary>
/// Base of a station game's component, on the root of its copy. The newest copy registers itself as
/// <see cref="Instance"/> and destroys the scene object of an older one. Leaving a game destroys its copy at
/// once, so every delayed step goes through <see cref="Later"/> and every tween is filed under the copy with
/// <see cref="Bind{TTween}"/>: none of them runs once the copy is doomed, even in the frame it was left.
/// </summary>
public abstract class StationGame<T> : Component where T : StationGame<T>
{

    /// <summary>The registered copy, or null when none is live.</summary>
    public static T? Instance { get => field.Alive(); private set; }

    public ControllerManager? controllerManager;
    public UiManager? uiManager;

    /// <summary>False once the copy has been destroyed or is about to be.</summary>
    public bool Live => !IsDestroyed && !SceneObject.IsDestroyPending;

    protected override void Awake()
    {
        var older = Instance;
        if (older != null && older != this) Destroy(older.SceneObject);
        Instance = (T)this;
    }

    protected override void Start()
    {
        controllerManager = ControllerManager.Instance;
        uiManager = UiManager.Instance;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of real time, unless the copy is gone by then.</summary>
    protected Tween Later(float seconds, Action action) =>
        Tween.Delay(seconds, () => { if (Live) action(); }).SetTarget(this);

    /// <summary>Files a tween under the copy, so it dies with it.</summary>
    protected TTween Bind<TTween>(TTween tween) where TTween : Tween => tween.SetTarget(this);
}
