using System.Numerics;
using Game.Content;
using Hearth.Core;
using Hearth.Rendering;
using static Game.MiniGames.StationKit;

namespace Game.MiniGames;

/// <summary>A little grey mouse of primitives, facing local +Z: round body, big pink ears, black eyes, pink nose and tail.</summary>
public static class ToyMouseModel
{
    public static readonly Color Fur = Color.FromHex("#9A9AA3");
    public static readonly Color Belly = Color.FromHex("#D8D6DA");
    public static readonly Color Pink = Color.FromHex("#F2A0B0");

    /// <summary>The mouse's pieces under <paramref name="parent"/>, its feet at the parent's origin; <paramref name="tail"/> off for a mouse in a hole.</summary>
    public static void Build(Transform parent, bool tail = true)
    {
        Piece(parent, "Body", PrimitiveShape.Sphere, new Vector3(0, 0.045f, 0), new Vector3(0.085f, 0.085f, 0.11f), Fur);
        Piece(parent, "Belly", PrimitiveShape.Sphere, new Vector3(0, 0.04f, 0.02f), new Vector3(0.065f, 0.06f, 0.08f), Belly);
        Piece(parent, "Head", PrimitiveShape.Sphere, new Vector3(0, 0.075f, 0.05f), new Vector3(0.06f, 0.055f, 0.065f), Fur);
        foreach (float x in new[] { -1f, 1f })
        {
            Piece(parent, "Ear", PrimitiveShape.Sphere, new Vector3(x * 0.03f, 0.11f, 0.04f), new Vector3(0.04f, 0.04f, 0.012f), Pink);
            Piece(parent, "Eye", PrimitiveShape.Sphere, new Vector3(x * 0.016f, 0.088f, 0.078f), new Vector3(0.012f), Palette.Ink, unlit: true);
        }
        Piece(parent, "Nose", PrimitiveShape.Sphere, new Vector3(0, 0.072f, 0.086f), new Vector3(0.014f), Pink);
        if (tail) Piece(parent, "Tail", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, -0.1f), new Vector3(0.008f, 0.05f, 0.008f), Pink, new Vector3(70, 0, 0));
    }
}
