namespace Game.Widgets;

/// <summary>The press feedback of an <see cref="EffectButton"/>.</summary>
public enum TypeButton
{
    /// <summary>An endless pulse.</summary>
    Type1 = 0,
    /// <summary>Shrinks while the pointer is on it.</summary>
    Type2 = 1,
}
