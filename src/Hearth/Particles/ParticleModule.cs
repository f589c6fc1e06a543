using Hearth.Rendering;

namespace Hearth.Particles;

/// <summary>
/// The live 3D particle systems and their hook into drawing. The module owns
/// <see cref="SceneCollector.CollectBillboards"/> and sets it when the first system is enabled. The list belongs to the engine's world.
/// </summary>
internal static class ParticleModule
{
    internal static List<ParticleSystem> Systems => Core.Engine.World.ParticleSystems;

    internal static void Install() => SceneCollector.CollectBillboards = Collect;

    /// <summary>The <see cref="SceneCollector.CollectBillboards"/> hook: every live particle as a billboard.</summary>
    internal static void Collect(List<BillboardDraw> output)
    {
        var systems = Systems;
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (s.IsActiveAndEnabled) s.AddBillboards(output);
        }
    }
}
