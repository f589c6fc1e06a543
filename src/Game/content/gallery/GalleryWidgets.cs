/*
 * Fills a gallery panel with live samples of the UI components, from buttons, a slider and a
 * toggle to a scrolling list, animated fills and a sheet of the library's sprites. Build draws the
 * title and then calls one method per block, giving each the y at which it starts; a block works
 * out its other positions from that y and the shared left margin. Captions, boxes and pictures are
 * made by the helpers imported from GalleryLayout. No state is kept in the class: whatever changes
 * later lives in the components or in locals captured by their listeners.
 */
using System.Numerics;
using Game.Widgets;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Tweening;
using Hearth.UI;
using Tavrix.Framework;
using static Game.Content.Gallery.GalleryLayout;

namespace Game.Content.Gallery;

/// <summary>The widget rows of the gallery: press-feedback buttons, slider and toggle, scroll list, fills, spinner and the sprites.</summary>
internal static class GalleryWidgets
{
    public const float Width = 800f;
    private const float Pad = 28f;

    /// <summary>
    /// The starting heights are fixed by hand, so a block that grows must push down the ones after
    /// it. The scroll list, for example, ends at 420 + 44 + 270 = 734, which leaves 22 before the
    /// sprites at 756.
    /// </summary>
    public static void Build(Transform panel)
    {
        Caption(panel, "Widget gallery", Pad, 18, Width - 2 * Pad, 46f);
        Buttons(panel, 96);
        SliderAndToggle(panel, 282);
        ListsAndFills(panel, 420);
        Sprites(panel, 756);
    }

    private static void Buttons(Transform panel, float y)
    {
        // Three buttons and two gaps take 3 * 232 + 2 * 24 = 744, exactly the panel's width less
        // both margins, so a wider button needs a narrower gap.
        const float w = 232, h = 100, gap = 24;
        Caption(panel, "EffectButton Type1", Pad, y, w);
        Caption(panel, "EffectButton Type2", Pad + w + gap, y, w);
        Caption(panel, "UIButton", Pad + 2 * (w + gap), y, w);
        float top = y + 44;

        // The pivot is the button's middle, so its position has to be a centre, which Centre works
        // out from the left and top edges used for the captions.
        var pulse = UiFactory.Button<Button>(panel, "PulseButton", "Pulse", TopLeft, new Vector2(w, h), Centre(Pad, top, w, h), Palette.Ginger, pivot: new Vector2(0.5f));
        var pulseEffect = pulse.SceneObject.AddComponent<EffectButton>(e => e.typeButton = TypeButton.Type1);
        // Type1 is played by an explicit call on each click, while the Type2 button below gets
        // only its component and no listener here.
        Clicks.OnClick(pulse, () => pulseEffect.OnButtonClicked(1f));

        var hover = UiFactory.Button<Button>(panel, "HoverButton", "Hover me", TopLeft, new Vector2(w, h), Centre(Pad + w + gap, top, w, h), Palette.Teal, pivot: new Vector2(0.5f));
        hover.SceneObject.AddComponent<EffectButton>(e => e.typeButton = TypeButton.Type2);

        var press = UiFactory.Button<UIButton>(panel, "PressButton", "Press me", TopLeft, new Vector2(w, h), Centre(Pad + 2 * (w + gap), top, w, h), Palette.GingerDark, pivot: new Vector2(0.5f));
        var count = Caption(panel, "pressed 0 times", Pad + 2 * (w + gap), top + h + 8, w, 22f, TextAlign.Center);
        // The listener captures this local, so the count lasts as long as the listener and starts
        // again at 0 with each Build. It is raised before the text is made, so the first press
        // shows 1.
        int presses = 0;
        press.onButtonDown.AddListener(() => count.Content = $"pressed {++presses} times");
    }

    private static void SliderAndToggle(Transform panel, float y)
    {
        Caption(panel, "Slider", Pad, y, 300);
        var value = Caption(panel, "0.60", Pad + 420, y + 44, 100, 26f);
        var track = Place(panel, "Slider", Pad, y + 52, 400, 28);
        // The track's image takes the pointer, so a press anywhere along the track can reach the
        // slider on the same object.
        UiFactory.Image(track, Palette.Wall, SpriteLibrary.RoundedPanel, raycast: true);
        var fill = UiFactory.Fill(track.Transform, "Fill");
        UiFactory.Image(fill, Palette.Teal, SpriteLibrary.RoundedPanel);
        var area = UiFactory.Fill(track.Transform, "HandleArea");
        var handle = new SceneObject("Handle", area.Transform).AddComponent<UIRect>(r => r.SizeDelta = new Vector2(40, 12));
        UiFactory.Image(handle, Palette.Ginger, SpriteLibrary.Circle);
        // The fill and handle must exist by now, because the slider is handed both rects while it
        // is being added.
        var slider = track.SceneObject.AddComponent<Slider>(s => { s.FillRect = fill; s.HandleRect = handle; });
        // Invariant culture keeps the decimal point a dot on every system, in line with the
        // starting text "0.60".
        slider.OnValueChanged.AddListener(v => value.Content = v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        // The caption already reads 0.60, so text and slider agree whether or not this assignment
        // raises the event.
        slider.Value = 0.6f;

        float tx = Pad + 540;
        Caption(panel, "Toggle", tx, y, 200);
        var box = Place(panel, "Toggle", tx, y + 44, 56, 56);
        UiFactory.Image(box, Palette.White, SpriteLibrary.RoundedPanel, raycast: true);
        // An inset of 6 on each side centres the tick: 6 + 44 + 6 makes the box's 56.
        var tick = Place(box.Transform, "Tick", 6, 6, 44, 44);
        var tickImage = Picture(tick, Palette.Teal, SpriteLibrary.Tick);
        var state = Caption(panel, "Sound on", tx + 70, y + 56, 160);
        var toggle = box.SceneObject.AddComponent<Toggle>(t => t.Graphic = tickImage);
        toggle.OnValueChanged.AddListener(on => state.Content = on ? "Sound on" : "Sound off");
    }

    private static void ListsAndFills(Transform panel, float y)
    {
        Caption(panel, "ScrollRect list", Pad, y, 240);
        var viewport = Place(panel, "ScrollList", Pad, y + 44, 240, 270);
        UiFactory.Image(viewport, Palette.Wall, SpriteLibrary.RoundedPanel, raycast: true);
        // Eight rows at a step of 58, plus 10, make 474 against the viewport's 270, which is what
        // leaves something to scroll. The 8 is written out and not read from the array below, so
        // adding a room means raising it too.
        var content = UiFactory.Rect(viewport.Transform, "Content", new Vector2(0.5f, 1f), new Vector2(220, 8 * 58 + 10), new Vector2(0, -10));
        string[] rooms = { "Kitchen", "Living room", "Bedroom", "Bathroom", "Garden", "Attic", "Cellar", "Hallway" };
        for (int i = 0; i < rooms.Length; i++)
        {
            var row = Place(content.Transform, "Row " + rooms[i], 0, i * 58, 220, 50);
            UiFactory.Image(row, i % 2 == 0 ? Palette.Cream : Palette.White, SpriteLibrary.RoundedPanel);
            UiFactory.Label(row.Transform, "Label", rooms[i], 26, Palette.Ink, new Vector2(0.5f), new Vector2(200, 50), bold: true);
        }
        // Turning the horizontal axis off limits the list to moving up and down.
        viewport.SceneObject.AddComponent<ScrollRect>(s => { s.Content = content; s.Horizontal = false; });

        Caption(panel, "Radial fill", Pad + 268, y, 180);
        var radial = Place(panel, "RadialFill", Pad + 280, y + 60, 150, 150);
        UiFactory.Image(radial, Palette.Wall, SpriteLibrary.Circle);
        var radialFill = Place(radial.Transform, "Fill", 0, 0, 150, 150).SceneObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Gold; i.UseSprite(SpriteLibrary.Circle); i.Type = ImageType.Filled; i.FillMethod = FillMethod.Radial360; i.FillAmount = 0.7f; i.RaycastTarget = false;
        });
        // Swing sets the amount to 0.3 before the first sweep, replacing the 0.7 given above.
        Swing(radialFill, 0.3f, 0.95f, 2.4f);

        float fx = Pad + 476;
        Caption(panel, "Horizontal fill", fx, y, 270);
        var bar = Place(panel, "HorizontalFill", fx, y + 50, 270, 40);
        UiFactory.Image(bar, Palette.Wall, SpriteLibrary.RoundedPanel);
        var barFill = Place(bar.Transform, "Fill", 0, 0, 270, 40).SceneObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Pink; i.UseSprite(SpriteLibrary.RoundedPanel); i.Type = ImageType.Filled; i.FillMethod = FillMethod.Horizontal; i.FillAmount = 0.6f; i.RaycastTarget = false;
        });
        Swing(barFill, 0.2f, 1f, 3f);

        Caption(panel, "Loading", fx, y + 126, 130);
        var spinner = Place(panel, "Spinner", fx + 10, y + 170, 96, 96);
        spinner.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = Palette.Teal; i.UseSprite(SpriteLibrary.Ring); i.Type = ImageType.Filled; i.FillMethod = FillMethod.Radial360; i.FillAmount = 0.75f; i.RaycastTarget = false;
        });
        spinner.SceneObject.AddComponent<Loading>();

        Caption(panel, "ShakeObject", fx + 140, y + 126, 170);
        var bell = Place(panel, "Shake", fx + 170, y + 170, 96, 96);
        Picture(bell, Palette.Gold, SpriteLibrary.Star);
        bell.SceneObject.AddComponent<ShakeObject>();
    }

    private static void Sprites(Transform panel, float y)
    {
        Caption(panel, "SpriteLibrary", Pad, y, 300);
        Color[] colours = { Palette.Ginger, Palette.Teal, Palette.Gold, Palette.Pink, Palette.GingerDark, Palette.Rug, Palette.Ink };
        const float cell = 106f;
        int i = 0;
        foreach (var name in SpriteLibrary.Names.ToArray())
        {
            // Cells run left to right in rows of seven, 7 * 106 = 742 wide, just inside the
            // margins. Index 9 falls in column 2 of row 1, so x = 28 + 212 = 240 and top = 756 +
            // 44 + 124 = 924.
            float x = Pad + (i % 7) * cell, top = y + 44 + (i / 7) * 124;
            var icon = Place(panel, "Sprite " + name, x + 20, top, 66, 66);
            // There are as many colours as columns, so each column keeps one colour all the way
            // down.
            Picture(icon, colours[i % colours.Length], name);
            // The labels draw on one line each, so a two-word name takes two labels.
            var words = System.Text.RegularExpressions.Regex.Split(name, "(?<=[a-z])(?=[A-Z])");
            // The split falls between a small and a capital letter and removes neither, so
            // "RoundedPanel" gives "Rounded" and "Panel". Two lines end at 68 + 40 = 108, within
            // the row step of 124; a third would run into the next row.
            for (int w = 0; w < words.Length; w++) Caption(panel, words[w], x, top + 68 + w * 20, cell, 17f, TextAlign.Center);
            i++;
        }
    }

    // Fills sweep to and fro so the fill amount is seen changing.
    private static void Swing(Image image, float from, float to, float seconds)
    {
        // The tween is given only an end value and reads its start through the getter, so the
        // amount has to be set first. One sweep takes the given seconds, and the way back takes as
        // long again.
        image.FillAmount = from;
        Tween.To(() => image.FillAmount, v => image.FillAmount = v, to, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(image);
    }
}
