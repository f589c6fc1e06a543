using System.Collections;
using Game.Services;

namespace Game.House.Animals;

/// <summary>The parrot flying its round of the house.</summary>
public class ParrotController : AnimationManager
{
    /// <summary>Stops flying at once: the cat grabbed it.</summary>
    public void Arrested() { }

    /// <summary>A timed routine: flies again a while after the cat let go of it.</summary>
    public IEnumerator ResetActivity()
    {
        yield break;
    }
}
