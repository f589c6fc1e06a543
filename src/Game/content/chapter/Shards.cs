namespace Game.Content.Chapter;

/// <summary>How a breakable falls apart: <paramref name="Count"/> pieces about <paramref name="Size"/> across, in a ring of
/// <paramref name="Radius"/> spread over <paramref name="Height"/> inside the intact model.</summary>
internal sealed record Shards(float Radius, float Height, float Size, int Count);
