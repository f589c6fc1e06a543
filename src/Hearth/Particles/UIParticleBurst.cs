using System.Numerics;
using Hearth.Core;
using Hearth.Time;
using Hearth.UI;

namespace Hearth.Particles;

/// <summary>
/// A burst of small sprites on the canvas, drawn in its element's place in the sibling order. Each
/// <see cref="Play"/> throws <see cref="Count"/> sprites out of the centre of the element's rect; they fly up
/// and out, fall and fade over <see cref="Lifetime"/>. Move the element (for example with
/// <see cref="UIRect.SetScreenPosition"/>) to burst somewhere else. Sizes and speeds are in canvas units and
/// follow the canvas scale. Counts scaled time. Takes no pointer input.
/// </summary>
public sealed class UIParticleBurst : Graphic
{
    private struct Piece
    {
        public Vector2 Position, Velocity;
        public float Age, Spin, Angle;
    }

    private readonly List<Piece> pieces = new();
    private Sprite? sprite;
    private string? spriteFor;

    /// <summary>Particles never take the pointer.</summary>
    public UIParticleBurst() => RaycastTarget = false;

    /// <summary>Name of the sprite in the <see cref="SpriteLibrary"/>; default <see cref="SpriteLibrary.Star"/>.</summary>
    public string SpriteName { get; set; } = SpriteLibrary.Star;

    /// <summary>Sprites thrown by each play; default 12.</summary>
    public int Count { get; set; } = 12;

    /// <summary>Seconds each sprite lives; default 1.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Start speed in canvas units a second (each sprite gets 60 to 100 % of it); default 520.</summary>
    public float Speed { get; set; } = 520f;

    /// <summary>Downward acceleration in canvas units a second squared; default 1100.</summary>
    public float Gravity { get; set; } = 1100f;

    /// <summary>Height of each sprite in canvas units (the width follows the sprite's aspect); default 40.</summary>
    public float ParticleSize { get; set; } = 40f;

    /// <summary>True while any sprite of a play is still flying.</summary>
    public bool IsPlaying => pieces.Count > 0;

    /// <summary>Sprites flying now.</summary>
    public int ParticleCount => pieces.Count;

    /// <summary>Throws <see cref="Count"/> sprites from the rect's centre; a play during another adds to it.</summary>
    public void Play()
    {
        for (int i = 0; i < Count; i++)
        {
            // Mostly upwards and outwards, so they arc over and fall.
            float angle = (15f + 150f * (float)GameRandom.Source.NextDouble()) * MathUtil.Deg2Rad;
            float speed = Speed * (0.6f + 0.4f * (float)GameRandom.Source.NextDouble());
            pieces.Add(new Piece
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Spin = (float)(GameRandom.Source.NextDouble() * 2 - 1) * 360f,
            });
        }
    }

    /// <summary>Removes every flying sprite now.</summary>
    public void Clear() => pieces.Clear();

    /// <summary>Offsets of the flying sprites from the rect's centre, in canvas units (Y up); for tests and tools.</summary>
    public IEnumerable<Vector2> Positions => pieces.Select(p => p.Position);

    /// <inheritdoc/>
    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        if (dt <= 0f) return;
        for (int i = pieces.Count - 1; i >= 0; i--)
        {
            var p = pieces[i];
            p.Age += dt;
            if (p.Age >= Lifetime) { pieces.RemoveAt(i); continue; }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            pieces[i] = p;
        }
    }

    internal override void Populate(UIDrawWriter writer, UILayout layout, float alpha)
    {
        if (pieces.Count == 0) return;
        if (spriteFor != SpriteName) { sprite = SpriteLibrary.Get(SpriteName); spriteFor = SpriteName; }
        var centre = layout.Min + layout.Size / 2f;
        float h = ParticleSize * layout.PixelsPerUnit;
        float w = h * (sprite?.AspectRatio ?? 1f);
        float life = MathF.Max(Lifetime, 1e-4f);
        foreach (var p in pieces)
        {
            // Full for the first half of the life, then fading out.
            float t = p.Age / life;
            float fade = t < 0.5f ? 1f : 1f - (t - 0.5f) * 2f;
            var color = DrawColor(alpha * fade);
            if (color.A <= 0f) continue;
            var at = Vector2.Transform(centre + p.Position, layout.ToScreen);
            float scale = 1f - 0.3f * t;
            var quad = Turned(at, w * scale, h * scale, p.Angle);
            var mapper = new ShapeMapper(quad, 0f, 0f);
            if (sprite == null) { SpriteDrawing.DrawShape(writer, SpriteDrawing.PlainRect, mapper, color, null); continue; }
            var shapes = sprite.Shapes;
            for (int i = 0; i < shapes.Count; i++) SpriteDrawing.DrawShape(writer, shapes[i], mapper, color, null);
        }
    }

    private static ScreenQuad Turned(Vector2 centre, float w, float h, float degrees)
    {
        float r = degrees * MathUtil.Deg2Rad;
        var ax = new Vector2(MathF.Cos(r), MathF.Sin(r)) * w;
        var ay = new Vector2(-MathF.Sin(r), MathF.Cos(r)) * h;
        return new ScreenQuad(centre - ax / 2f - ay / 2f, ax, ay);
    }
}
