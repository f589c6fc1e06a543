namespace Game.House.Props;

/// <summary>Which of the cat's three hand slots a graspable thing goes to.</summary>
public enum TypeGraspableObject
{
    type_1 = 0,
    type_2 = 1,
    type_3 = 2,
}
