using Raylib_cs;

namespace Hearth.Desktop.Rendering;

/// <summary>One merged mesh of a batch; <see cref="Flat"/> when every part in it is made of flat faces.</summary>
internal readonly record struct BatchMesh(Mesh Mesh, bool Flat);
