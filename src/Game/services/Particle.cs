using Hearth.Particles;

namespace Game.Services;

/// <summary>A named UI particle burst of the scene's settings.</summary>
[Serializable]
public class Particle
{
    public string name = "";
    public UIParticleBurst? particle;
}
