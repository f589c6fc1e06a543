using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// The mesh shaders: one directional light (Lambert) plus ambient over a colour times a texture times the vertex
/// colour (white unless the mesh has colours, as merged static batches do), an unlit switch, and an "inflate" that
/// pushes vertices outwards from the mesh centre for outlines. A software rasteriser pays for every instruction of
/// the fragment shader at every pixel, so it comes in three kinds that draw the same: <see cref="LitShaderKind.Textured"/>
/// samples the texture and lights each pixel; <see cref="LitShaderKind.Plain"/> lights each pixel without a texture
/// (curved surfaces, whose normals turn across a triangle); <see cref="LitShaderKind.VertexLit"/> lights the corners
/// and only passes the colour on (flat faces, where every corner has the same normal, and unlit parts). Each mixes
/// its colour with the fade of a plain fill laid over the whole screen (<see cref="ScreenFade"/>).
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexHead = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        uniform float inflate;
        uniform vec3 meshCentre;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform int unlit;
        uniform vec4 fade;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void place()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 outwards = mat3(matModel) * (vertexPosition - meshCentre);
            if (inflate > 0.0 && dot(outwards, outwards) > 1e-8) world.xyz += normalize(outwards) * inflate;
            gl_Position = matProjection * matView * world;
        }
        """;

    private const string PerPixelVertex = VertexHead + """
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            place();
        }
        """;

    private const string CornerLitVertex = VertexHead + """
        void main()
        {
            vec4 base = colDiffuse * vertexColor;
            if (unlit == 1) fragColor = vec4(mix(base.rgb, fade.rgb, fade.a), base.a);
            else
            {
                // Normalised twice, as the per-pixel kinds do on either side of the interpolation.
                vec3 n = normalize(normalize((matNormal * vec4(vertexNormal, 0.0)).xyz));
                float direct = max(dot(n, -lightDir), 0.0);
                fragColor = vec4(mix(base.rgb * (ambient + lightColor * direct), fade.rgb, fade.a), base.a);
            }
            place();
        }
        """;

    private const string PerPixelFragment = """
        #version 330
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform int unlit;
        uniform vec4 fade;
        out vec4 finalColor;
        void main()
        {
            vec4 base = SURFACE * colDiffuse * fragColor;
            if (unlit == 1) { finalColor = vec4(mix(base.rgb, fade.rgb, fade.a), base.a); return; }
            vec3 n = normalize(fragNormal);
            float direct = max(dot(n, -lightDir), 0.0);
            finalColor = vec4(mix(base.rgb * (ambient + lightColor * direct), fade.rgb, fade.a), base.a);
        }
        """;

    private const string CornerLitFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly int lightDirLoc, lightColorLoc, ambientLoc, unlitLoc, inflateLoc, centreLoc, fadeLoc;
    private int unlitSet = -1;
    private float inflateSet = -1f;

    public LitShader(LitShaderKind kind)
    {
        Kind = kind;
        Shader = kind switch
        {
            LitShaderKind.Textured => Raylib.LoadShaderFromMemory(PerPixelVertex, PerPixelFragment.Replace("SURFACE", "texture(texture0, fragTexCoord)")),
            LitShaderKind.Plain => Raylib.LoadShaderFromMemory(PerPixelVertex, PerPixelFragment.Replace("SURFACE", "vec4(1.0)")),
            _ => Raylib.LoadShaderFromMemory(CornerLitVertex, CornerLitFragment),
        };
        lightDirLoc = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
        unlitLoc = Raylib.GetShaderLocation(Shader, "unlit");
        inflateLoc = Raylib.GetShaderLocation(Shader, "inflate");
        centreLoc = Raylib.GetShaderLocation(Shader, "meshCentre");
        fadeLoc = Raylib.GetShaderLocation(Shader, "fade");
    }

    public LitShaderKind Kind { get; }

    public Shader Shader { get; }

    /// <summary>Sets the light in Raylib's world (direction the light travels, colour times intensity, ambient) and
    /// the fade over the screen (colour, amount); also forgets which switches are set, as at the start of a scene.</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient, Vector4 fade)
    {
        Raylib.SetShaderValue(Shader, fadeLoc, fade, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, lightDirLoc, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColorLoc, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientLoc, ambient, ShaderUniformDataType.Vec3);
        unlitSet = -1;
        inflateSet = -1f;
    }

    /// <summary>Sets the unlit switch when it differs from what is set.</summary>
    public void SetUnlit(bool unlit)
    {
        if ((unlit ? 1 : 0) == unlitSet) return;
        Raylib.SetShaderValue(Shader, unlitLoc, unlit ? 1 : 0, ShaderUniformDataType.Int);
        unlitSet = unlit ? 1 : 0;
    }

    /// <summary>World units the vertices move outwards from <paramref name="meshCentre"/> (mesh space); 0 for normal drawing.</summary>
    public void SetInflate(float worldUnits, Vector3 meshCentre)
    {
        if (worldUnits == inflateSet && worldUnits <= 0f) return;
        Raylib.SetShaderValue(Shader, inflateLoc, worldUnits, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, centreLoc, meshCentre, ShaderUniformDataType.Vec3);
        inflateSet = worldUnits;
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
