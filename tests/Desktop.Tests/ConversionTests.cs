using System.Numerics;
using Hearth.Desktop;
using Hearth.Input;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The pure parts of the backend: the handedness mirror and the key map.</summary>
[Collection(InProcessWindow.Name)]
public sealed class ConversionTests
{
    [Fact]
    public void Model_matrix_is_mirrored_and_in_raylib_layout()
    {
        var world = Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var model = RaylibConvert.ToRaylibModel(world);

        // Raylib multiplies column vectors, so the translation sits in the last column.
        Assert.Equal(new Vector3(-1f, 2f, 3f), new Vector3(model.M14, model.M24, model.M34));
        // A point maps to the mirror of where the engine puts it.
        var p = new Vector3(0.3f, -0.2f, 0.9f);
        var engine = Vector3.Transform(p, world);
        var raylib = Vector3.Transform(RaylibConvert.Mirror(p), Matrix4x4.Transpose(model));
        Assert.True(Vector3.Distance(RaylibConvert.Mirror(engine), raylib) < 1e-5f);
        // Mirroring both sides keeps the determinant, so triangle winding survives.
        Assert.Equal(world.GetDeterminant(), model.GetDeterminant(), 4);
    }

    [Fact]
    public void Every_key_has_a_raylib_key()
    {
        var unmapped = Enum.GetValues<Key>().Where(k => k != Key.None && RaylibInput.ToRaylib(k) == KeyboardKey.Null).ToList();
        Assert.Empty(unmapped);
        Assert.Equal(KeyboardKey.Z, RaylibInput.ToRaylib(Key.Z));
        Assert.Equal(KeyboardKey.Nine, RaylibInput.ToRaylib(Key.Digit9));
        Assert.Equal(KeyboardKey.F12, RaylibInput.ToRaylib(Key.F12));
        Assert.Equal(KeyboardKey.Null, RaylibInput.ToRaylib(Key.None));
    }
}
