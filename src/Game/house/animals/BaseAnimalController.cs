using System.Collections;
using Game.Services;

namespace Game.House.Animals;

/// <summary>Base of the walking animals of the house.</summary>
public abstract class BaseAnimalController : AnimationManager
{
    /// <summary>Stops walking at once: the cat grabbed it.</summary>
    public virtual void StopAgent() { }

    /// <summary>A timed routine: walks again a while after the cat let go of it.</summary>
    public IEnumerator ResetActivity()
    {
        yield break;
    }
}
