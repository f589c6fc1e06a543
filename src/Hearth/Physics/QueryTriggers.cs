namespace Hearth.Physics;

/// <summary>Whether a ray cast or overlap query reports trigger colliders.</summary>
public enum QueryTriggers
{
    /// <summary>Triggers are passed through (the default).</summary>
    Ignore,
    /// <summary>Triggers are reported like solid colliders.</summary>
    Include,
}
