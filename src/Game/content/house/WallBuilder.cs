using System.Numerics;
using Hearth.Core;
using Hearth.Navigation;

namespace Game.Content.House;

/// <summary>A gap in a wall: its centre along the wall, its width, and its bottom and top above the storey's floor.</summary>
internal readonly record struct Opening(float Centre, float Width, float Bottom, float Top)
{
    public static Opening Door(float centre) => new(centre, HouseLayout.DoorWidth, 0f, HouseLayout.DoorHeight);
    public static Opening Window(float centre, float width, float bottom = 1f, float top = 2.2f) => new(centre, width, bottom, top);
    public bool IsWindow => Bottom > 0f;
}

/// <summary>Straight walls of one storey, cut into solid pieces around their doors and windows.</summary>
internal sealed class WallBuilder
{
    private const float SillDepth = 0.3f;
    private const float GlassThickness = 0.03f;
    private readonly Transform parent;
    private readonly float baseY;
    private readonly Func<string, float, Color> paint;

    public WallBuilder(Transform parent, float baseY, Color color) : this(parent, baseY, (_, _) => color) { }

    /// <summary>Walls whose pieces take their colour from the wall's name and the piece's middle along it, so the
    /// stretch of a wall in each room can wear that room's colour.</summary>
    public WallBuilder(Transform parent, float baseY, Func<string, float, Color> paint)
    {
        this.parent = parent; this.baseY = baseY; this.paint = paint;
    }

    /// <summary>A wall along X at <paramref name="z"/>, from <paramref name="x0"/> to <paramref name="x1"/>.</summary>
    public void AlongX(string name, float z, float x0, float x1, params Opening[] openings) =>
        Build(name, new Vector3(0, 0, z), Vector3.UnitX, x0, x1, openings);

    /// <summary>A wall along Z at <paramref name="x"/>, from <paramref name="z0"/> to <paramref name="z1"/>.</summary>
    public void AlongZ(string name, float x, float z0, float z1, params Opening[] openings) =>
        Build(name, new Vector3(x, 0, 0), Vector3.UnitZ, z0, z1, openings);

    private void Build(string name, Vector3 line, Vector3 axis, float from, float to, Opening[] openings)
    {
        var wall = HouseKit.Group(name, parent);
        float h = HouseLayout.StoreyHeight;
        float at = from;
        int piece = 0;
        foreach (var o in openings.OrderBy(o => o.Centre))
        {
            float a = o.Centre - o.Width / 2f, b = o.Centre + o.Width / 2f;
            Piece(wall, name, piece++, line, axis, at, a, 0f, h);
            if (o.Bottom > 0f) Piece(wall, name, piece++, line, axis, a, b, 0f, o.Bottom);
            if (o.Top < h) Piece(wall, name, piece++, line, axis, a, b, o.Top, h);
            if (o.IsWindow) Frame(wall, line, axis, o);
            at = b;
        }
        Piece(wall, name, piece, line, axis, at, to, 0f, h);
    }

    private void Piece(SceneObject wall, string name, int piece, Vector3 line, Vector3 axis, float a, float b, float y0, float y1)
    {
        if (b - a < 0.01f || y1 - y0 < 0.01f) return;
        float middle = (a + b) / 2f;
        var centre = line + axis * middle + Vector3.UnitY * (baseY + (y0 + y1) / 2f);
        HouseKit.Solid(wall.Transform, $"{name}_{piece}", centre, Size(axis, b - a, y1 - y0, HouseLayout.Wall), paint(name, middle), NavSourceKind.Obstacle);
    }

    // A white sill and a cross of glazing bars, so an opening reads as a window, and its pane: clear glass, a
    // collider that is not drawn (a drawn pane would take the house past its budget of primitives), so nothing
    // (a cat jumping off the counter, a thrown vase) goes out through it.
    private void Frame(SceneObject wall, Vector3 line, Vector3 axis, Opening o)
    {
        var mid = line + axis * o.Centre + Vector3.UnitY * baseY;
        float height = o.Top - o.Bottom;
        HouseKit.Solid(wall.Transform, "Glass", mid + Vector3.UnitY * (o.Bottom + height / 2f), Size(axis, o.Width, height, GlassThickness), null, nav: null);
        HouseKit.Box(wall.Transform, "Sill", mid + Vector3.UnitY * (o.Bottom + 0.03f), Size(axis, o.Width + 0.2f, 0.06f, SillDepth), Palette.Sill);
        HouseKit.Box(wall.Transform, "BarV", mid + Vector3.UnitY * (o.Bottom + height / 2f), Size(axis, 0.05f, height, 0.06f), Palette.Sill);
        HouseKit.Box(wall.Transform, "BarH", mid + Vector3.UnitY * (o.Bottom + height * 0.6f), Size(axis, o.Width, 0.05f, 0.06f), Palette.Sill);
    }

    private static Vector3 Size(Vector3 axis, float along, float height, float across) =>
        axis == Vector3.UnitX ? new Vector3(along, height, across) : new Vector3(across, height, along);
}
