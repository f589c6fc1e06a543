using Hearth.Rendering;

namespace Hearth.Particles;

/// <summary>
/// The live 3D particle systems and their hook into drawing. The module owns
/// <see cref="SceneCollector.CollectBillboards"/> and sets it when the first system is enabled. Reset with the engine.
/// </summary>
internal static class ParticleModule
{
    internal static readonly List<ParticleSystem> Systems = new();

    internal static void Install() => SceneCollector.CollectBillboards = Collect;

    internal static void Reset()
    {
        Systems.Clear();
        Install();
    }

    /// <summary>The <see cref="SceneCollector.CollectBillboards"/> hook: every live particle as a billboard.</summary>
    internal static void Collect(List<BillboardDraw> output)
    {
        for (int i = 0; i < Systems.Count; i++)
        {
            var s = Systems[i];
            if (s.IsActiveAndEnabled) s.AddBillboards(output);
        }
    }
}
