namespace Hearth.Desktop.Rendering;

/// <summary>Which of the <see cref="LitShader"/> programs draws a surface; each draws it the same, at its own cost per pixel.</summary>
internal enum LitShaderKind
{
    /// <summary>Textured, lit at each pixel.</summary>
    Textured,
    /// <summary>Untextured, lit at each pixel: curved surfaces.</summary>
    Plain,
    /// <summary>Untextured, lit at the corners: flat faces and unlit parts.</summary>
    VertexLit,
}
