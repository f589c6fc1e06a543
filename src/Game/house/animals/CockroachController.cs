namespace Game.House.Animals;

/// <summary>The cockroach scuttling about the kitchen.</summary>
public class CockroachController : BaseAnimalController
{
}
