/*
 * Draws one fixed scene for a number of frames and keeps two times for each counted frame: the
 * drawing alone, and the drawing plus the input poll before it. Both variants share grid, colours,
 * camera and text, but the per-call one also turns its cubes and lights them. Run opens its own
 * window and closes it before returning, so runs must follow one another. TourAgainstYardsticks
 * divides the game's times by the median it returns.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace RenderProbe;

/// <summary>The yardsticks, in a window set up as the game's (1280x720, no multisampling, no frame cap): 500 cubes
/// and 20 lines of text, the cubes either one draw call each under a one-light shader (per call) or through Raylib's
/// own batch with DrawCube (batched). Prints the draw and whole-frame medians.</summary>
internal static class CubeLoop
{
    private const int Cubes = 500;
    private const int TextLines = 20;
    /// <summary>
    /// Frames 0 to 29 are drawn but not timed, so 400 frames leave 370 samples, and a run of 30 or
    /// fewer leaves none.
    /// </summary>
    private const int FirstCounted = 30;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main() { fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz); gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        out vec4 finalColor;
        void main() { float d = max(dot(normalize(fragNormal), -lightDir), 0.0); finalColor = vec4(colDiffuse.rgb * (0.4 + 0.6 * d), 1.0); }
        """;

    /// <summary>Runs a yardstick and prints its line; returns its whole-frame median in milliseconds.</summary>
    public static double Run(int frames, bool batched)
    {
        // Flags are read when the window is created, so this must come before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, batched ? "cubes, batched" : "cubes");
        Raylib.SetTargetFPS(0);
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDir"), Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f)), ShaderUniformDataType.Vec3);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var cube = Raylib.GenMeshCube(1f, 1f, 1f);
        var camera = new Camera3D(new Vector3(0f, 18f, 30f), new Vector3(0f, 0f, 0f), Vector3.UnitY, 60f, CameraProjection.Perspective);
        var draw = new List<double>();
        var whole = new List<double>();
        var watch = Stopwatch.StartNew();
        for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            double start = watch.Elapsed.TotalMilliseconds;
            Raylib.PollInputEvents();
            double drawStart = watch.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(25, 25, 30, 255));
            Raylib.BeginMode3D(camera);
            for (int i = 0; i < Cubes && batched; i++)
            {
                // Integer division makes rows of 25: i = 0 gives (-12, -10) and i = 499 gives (12,
                // 9), which the 1.5 spacing turns into (-18, -15) and (18, 13.5).
                float x = i % 25 - 12f, z = i / 25 - 10f;
                Raylib.DrawCube(new Vector3(x * 1.5f, 0f, z * 1.5f), 1f, 1f, 1f, new Color((byte)(i * 7), (byte)(i * 13), (byte)(200 - i % 100), (byte)255));
            }
            for (int i = 0; i < Cubes && !batched; i++)
            {
                float x = i % 25 - 12f, z = i / 25 - 10f;
                // Rotating before translating turns each cube in place. System.Numerics keeps the
                // translation in the last row and Raylib in the last column, hence the transpose.
                var model = Matrix4x4.Transpose(Matrix4x4.CreateRotationY(f * 0.01f + i) * Matrix4x4.CreateTranslation(x * 1.5f, 0f, z * 1.5f));
                // Maps is a native pointer, hence unsafe. One material serves all the cubes,
                // because DrawMesh sends the colour and draws at once.
                unsafe { material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color((byte)(i * 7), (byte)(i * 13), (byte)(200 - i % 100), (byte)255); }
                Raylib.DrawMesh(cube, material, model);
            }
            Raylib.EndMode3D();
            for (int i = 0; i < TextLines; i++) Raylib.DrawText($"Line {i} of the yardstick text, frame {f}", 10, 10 + i * 24, 20, Color.RayWhite);
            Raylib.EndDrawing();
            // Read after EndDrawing, which submits what is still batched and swaps the buffers, so
            // that both costs are counted.
            double end = watch.Elapsed.TotalMilliseconds;
            if (f >= FirstCounted) { draw.Add(end - drawStart); whole.Add(end - start); }
        }
        Raylib.UnloadShader(shader);
        Raylib.CloseWindow();
        double wholeMedian = Median(whole);
        double drawMedian = Median(draw);
        Console.WriteLine(batched
            ? string.Create(CultureInfo.InvariantCulture, $"Batched cube loop over {draw.Count} frames: draw median {drawMedian:0.00} ms, whole frame median {wholeMedian:0.00} ms.")
            : string.Create(CultureInfo.InvariantCulture, $"Cube loop over {draw.Count} frames: draw median {drawMedian:0.00} ms, whole frame median {wholeMedian:0.00} ms, {Cubes + 1} mesh draw calls."));
        return wholeMedian;
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0) return 0;
        values.Sort();
        // Of an even count this takes the upper middle value: index 185 of 370.
        return values[values.Count / 2];
    }
}
