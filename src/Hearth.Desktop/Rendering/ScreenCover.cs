namespace Hearth.Desktop.Rendering;

/// <summary>
/// The last UI command of a frame that fills the whole screen with a plain colour (<see cref="Index"/>, -1 when
/// none): everything drawn before it shows only through it, so it is drawn as a <see cref="Fade"/> of what lies
/// under it, and when it is <see cref="Opaque"/> what lies under it is not drawn at all.
/// </summary>
internal readonly record struct ScreenCover(int Index, ScreenFade Fade, bool Opaque)
{
    /// <summary>No command covers the screen.</summary>
    public static readonly ScreenCover None = new(-1, ScreenFade.None, false);

    /// <summary>The colour the screen is cleared to under <paramref name="background"/>.</summary>
    public Raylib_cs.Color Clear(Raylib_cs.Color background) => Index < 0 ? background : Fade.Apply(background);

    /// <summary>The fade on command <paramref name="index"/>.</summary>
    public ScreenFade FadeAt(int index) => index < Index ? Fade : ScreenFade.None;
}
