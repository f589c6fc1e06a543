using System.Numerics;

namespace Hearth.Navigation;

/// <summary>A point found on the navigation mesh and its distance from the query point.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance, bool Hit);
