namespace Game.House.Animals;

/// <summary>The hamster walking the floor.</summary>
public class HamsterController : BaseAnimalController
{
}
