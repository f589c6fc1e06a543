using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Particles;
using Hearth.UI;

namespace Game.Services;

/// <summary>Plays the scene's named reward bursts on the canvas at a screen position.</summary>
public class ParticleManager : Component
{
    public const string GetMoreFish = "get_more_fish";
    public const string Get1Key = "get_1_key";

    /// <summary>The scene's burst player, or null when the scene has none.</summary>
    public static ParticleManager? Instance { get => field.Alive(); private set; }

    public List<Particle> listParticle = new();
    public readonly Dictionary<string, UIParticleBurst> dicParticle = new();

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        foreach (var p in listParticle)
            if (p.particle != null) dicParticle[p.name] = p.particle; // a repeated name keeps its last entry
    }

    /// <summary>Plays "get_more_fish" at <paramref name="pos"/>, a screen position in pixels (a UI element's <see cref="UIRect.PivotScreenPosition"/>).</summary>
    public void PlayGetMoreFish(Vector2 pos) => Play(GetMoreFish, pos);

    /// <summary>Plays "get_1_key" at <paramref name="pos"/>, a screen position in pixels.</summary>
    public void PlayGet1Key(Vector2 pos) => Play(Get1Key, pos);

    private void Play(string burstName, Vector2 pos)
    {
        if (!dicParticle.TryGetValue(burstName, out var burst) || !burst.IsAlive())
        {
            Log.Error($"Burst '{burstName}' is not in the scene's particle list; nothing is played.");
            return;
        }
        var rect = burst.GetComponent<UIRect>();
        if (rect != null) rect.SetScreenPosition(pos);
        burst.Play();
    }
}
