namespace Hearth.Animation;

/// <summary>What lets an <see cref="Animator"/> transition fire: a trigger, a bool having a value, or the state's clip ending.</summary>
public readonly record struct AnimatorCondition
{
    internal enum ConditionKind { Trigger, Bool, End }

    private AnimatorCondition(ConditionKind kind, string name, bool value) { Kind = kind; Name = name; Value = value; }

    internal ConditionKind Kind { get; }

    /// <summary>The trigger or bool name; empty for <see cref="End"/>.</summary>
    public string Name { get; }

    /// <summary>The value a bool must have.</summary>
    public bool Value { get; }

    /// <summary>Fires once per <see cref="Animator.SetTrigger"/> of <paramref name="name"/> (the trigger is used up).</summary>
    public static AnimatorCondition Trigger(string name) => new(ConditionKind.Trigger, name ?? throw new ArgumentNullException(nameof(name)), true);

    /// <summary>Fires while the bool <paramref name="name"/> equals <paramref name="value"/> (unset bools are false).</summary>
    public static AnimatorCondition Bool(string name, bool value = true) => new(ConditionKind.Bool, name ?? throw new ArgumentNullException(nameof(name)), value);

    /// <summary>Fires when the state's non-looping clip has reached its end.</summary>
    public static AnimatorCondition End => new(ConditionKind.End, "", true);
}
