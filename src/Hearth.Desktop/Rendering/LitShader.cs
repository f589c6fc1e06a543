using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop.Rendering;

/// <summary>
/// The mesh shader: one directional light (Lambert) plus ambient over a colour times a texture (Raylib's white
/// default texture when the mesh has none) times the vertex colour (white unless the mesh has colours, as merged
/// static batches do), an unlit switch, and an
/// "inflate" that pushes vertices outwards from the mesh centre for outlines.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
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
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 outwards = mat3(matModel) * (vertexPosition - meshCentre);
            if (inflate > 0.0 && dot(outwards, outwards) > 1e-8) world.xyz += normalize(outwards) * inflate;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            gl_Position = matProjection * matView * world;
        }
        """;

    private const string FragmentSource = """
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
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (unlit == 1) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            float direct = max(dot(n, -lightDir), 0.0);
            finalColor = vec4(base.rgb * (ambient + lightColor * direct), base.a);
        }
        """;

    private readonly int lightDirLoc, lightColorLoc, ambientLoc, unlitLoc, inflateLoc, centreLoc;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        lightDirLoc = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
        unlitLoc = Raylib.GetShaderLocation(Shader, "unlit");
        inflateLoc = Raylib.GetShaderLocation(Shader, "inflate");
        centreLoc = Raylib.GetShaderLocation(Shader, "meshCentre");
    }

    public Shader Shader { get; }

    /// <summary>Sets the light in Raylib's world (direction the light travels, colour times intensity, ambient).</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        Raylib.SetShaderValue(Shader, lightDirLoc, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColorLoc, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientLoc, ambient, ShaderUniformDataType.Vec3);
    }

    public void SetUnlit(bool unlit) => Raylib.SetShaderValue(Shader, unlitLoc, unlit ? 1 : 0, ShaderUniformDataType.Int);

    /// <summary>World units the vertices move outwards from <paramref name="meshCentre"/> (mesh space); 0 for normal drawing.</summary>
    public void SetInflate(float worldUnits, Vector3 meshCentre)
    {
        Raylib.SetShaderValue(Shader, inflateLoc, worldUnits, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, centreLoc, meshCentre, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
