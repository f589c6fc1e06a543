namespace Game.House.Props;

/// <summary>The axis a <see cref="RotateObject"/> spins about.</summary>
public enum TypeRotate
{
    Rotate_X = 0,
    Rotate_Y = 1,
    Rotate_Z = 2,
}
