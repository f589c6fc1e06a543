using Hearth.Core;
using Hearth.Diagnostics;

namespace Hearth.Animation;

/// <summary>
/// A small state machine over an <see cref="AnimationPlayer"/> on the same object (added if missing):
/// named states play clips, transitions move between them on triggers, bools or a clip's end, with a
/// cross-fade. The first state added is entered on the first frame. Transitions are checked once per frame,
/// before the players advance, in the order they were added; at most one is taken per frame.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Use as the "from" state of a transition that may fire from any state.</summary>
    public const string AnyState = "*";

    private readonly record struct StateDef(string Clip, float Speed);
    private readonly record struct Transition(string From, string To, AnimatorCondition When, float Fade);

    private readonly Dictionary<string, StateDef> states = new();
    private readonly List<Transition> transitions = new();
    private readonly HashSet<string> triggers = new();
    private readonly Dictionary<string, bool> bools = new();
    private string? entry;
    private AnimationState? play;
    private AnimationPlayer? player;

    /// <summary>The player this animator drives: the object's own, added on first use if it has none.</summary>
    public AnimationPlayer Player
    {
        get
        {
            if (player == null)
            {
                var found = GetComponent<AnimationPlayer>();
                player = found == null ? SceneObject.AddComponent<AnimationPlayer>() : found;
            }
            return player;
        }
    }

    /// <summary>The state now playing, or null before the first frame.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Raised with the state's name each time a state is entered (also the entry state).</summary>
    public event Action<string>? OnStateEnter;

    /// <summary>Adds a state that plays the player's clip <paramref name="clip"/> at <paramref name="speed"/>. The first state is the entry state.</summary>
    public Animator AddState(string state, string clip, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(clip);
        states[state] = new StateDef(clip, speed);
        entry ??= state;
        return this;
    }

    /// <summary>Adds a transition from <paramref name="from"/> (or <see cref="AnyState"/>) to <paramref name="to"/> when
    /// <paramref name="when"/> holds, cross-fading over <paramref name="fadeSeconds"/> (default 0.15).</summary>
    public Animator AddTransition(string from, string to, AnimatorCondition when, float fadeSeconds = 0.15f)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        transitions.Add(new Transition(from, to, when, fadeSeconds));
        return this;
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Clears a trigger that no transition has used.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Sets a bool that transitions test; it keeps its value until set again.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>The bool's value; false when never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;

    /// <inheritdoc/>
    protected override void Awake() => _ = Player;

    /// <inheritdoc/>
    protected override void OnEnable() => AnimationSystem.Register(this);

    /// <inheritdoc/>
    protected override void OnDisable() => AnimationSystem.Unregister(this);

    /// <summary>Frame phase: enters the entry state, or takes the first transition whose condition holds.</summary>
    internal void Evaluate()
    {
        if (CurrentState == null)
        {
            if (entry != null) Enter(entry, 0f);
            return;
        }
        foreach (var t in transitions)
        {
            if (t.From != CurrentState && t.From != AnyState) continue;
            // From any state, a bool or end would re-enter the current state every frame; only triggers may.
            if (t.From == AnyState && t.To == CurrentState && t.When.Kind != AnimatorCondition.ConditionKind.Trigger) continue;
            if (!Holds(t.When)) continue;
            if (t.When.Kind == AnimatorCondition.ConditionKind.Trigger) triggers.Remove(t.When.Name);
            Enter(t.To, t.Fade);
            return;
        }
    }

    private bool Holds(AnimatorCondition c) => c.Kind switch
    {
        AnimatorCondition.ConditionKind.Trigger => triggers.Contains(c.Name),
        AnimatorCondition.ConditionKind.Bool => GetBool(c.Name) == c.Value,
        _ => play != null && play.IsEnded,
    };

    private void Enter(string state, float fade)
    {
        if (!states.TryGetValue(state, out var def))
        {
            Log.Warning($"Animator on '{Name}': no state named '{state}'; add it with AddState.");
            CurrentState = state; // park in it, so a bad name warns once rather than every frame
            play = null;
            return;
        }
        CurrentState = state;
        play = Player.CrossFade(def.Clip, fade, 0f, 0, def.Speed);
        Hook.Run(this, static (c, s) => ((Animator)c).OnStateEnter?.Invoke(s), state);
    }
}
