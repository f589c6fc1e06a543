namespace Game.House.Props;

/// <summary>Which trigger zone a <see cref="ColliderType"/> is.</summary>
public enum ColliderName
{
    Floor_2 = 0,
    Refrigerator = 1,
}
