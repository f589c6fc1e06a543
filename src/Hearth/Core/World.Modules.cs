using Hearth.Animation;
using Hearth.Audio;
using Hearth.Cameras;
using Hearth.Input;
using Hearth.Localisation;
using Hearth.Navigation;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Storage;
using Hearth.Time;
using Hearth.Tweening;
using Hearth.UI;

namespace Hearth.Core;

// Every module's live state, so that a reset is a new world and no module can be left out of it.
// The modules' static façades (GameTime, InputState, PhysicsWorld, TweenEngine...) read Engine.World.
internal sealed partial class World
{
    public World() : this(new ManualClock(), new ScriptedInput()) { }

    public World(IClock clock, IInputSource input)
    {
        Time = new TimeState(clock);
        Input = new InputFrame(input);
    }

    public TimeState Time { get; }
    public InputFrame Input { get; }
    public ApplicationState Application { get; } = new();

    /// <summary>Fixed-step time not yet stepped (see <see cref="FrameLoop"/>).</summary>
    public double FixedAccumulator { get; set; }

    /// <summary>True between the start of a frame's logic and its drawing.</summary>
    public bool InFrame { get; set; }

    public PhysicsSpace Physics { get; } = new();
    public List<Tween> Tweens { get; } = new(256);
    public AudioMixerState Audio { get; } = new();
    public List<AnimationPlayer> AnimationPlayers { get; } = new();
    public List<Animator> Animators { get; } = new();
    public CameraState Cameras { get; } = new();
    public UIState UI { get; } = new();
    public List<ParticleSystem> ParticleSystems { get; } = new();
    public NavigationState Navigation { get; } = new();

    /// <summary>Every draw of the engine and the game (<see cref="GameRandom"/>).</summary>
    public Random Random { get; set; } = new();
    public LocalizationState Localization { get; } = new();

    /// <summary>The preferences in memory; null until first used, then read from the current data folder.</summary>
    public PreferencesDocument? Preferences { get; set; }

    public Queue<string> ScreenshotRequests { get; } = new();

    /// <summary>How often each of the engine's own frame steps has failed (see <see cref="EngineStep"/>).</summary>
    public Dictionary<string, int> StepFailures { get; } = new();

    /// <summary>Free temporary render targets, and the one reads go to.</summary>
    public List<RenderTexture> RenderTexturePool { get; } = new();
    public RenderTexture? ActiveRenderTexture { get; set; }

    /// <summary>Lets go of what outlives the managed objects when a new world replaces this one: the physics
    /// engine's world, and tweens that a caller may still hold (they read as finished).</summary>
    public void Retire()
    {
        Physics.Retire();
        TweenEngine.Retire(Tweens);
    }
}
