/*
 * Builds the settings popup from code under a given parent and returns its PopupSetting, still
 * inactive. Build makes the full-stretch root and the framed panel, then the rows through
 * SliderRow, Label and Switch, and only then adds PopupSetting with those controls. The buttons
 * come last because their handlers are methods of that component. No state is kept between calls,
 * so each call makes a separate panel.
 */
using System.Numerics;
using Game.Content;
using Game.Widgets;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.UI;

namespace Game.App.Menus;

/// <summary>
/// The settings panel, inactive until a button opens it: three slider rows and the vibration switch across the
/// top, the ways on (chapters, language, home) at the bottom corners, leaving the lower middle to the medium rectangle.
/// </summary>
public static class SettingsPanel
{
    public const string SfxSlider = "SliderSFX";
    public const string BgmSlider = "SliderBGM";
    public const string SensitivitySlider = "SliderSensitivity";
    public const string VibrationToggle = "ToggleVibration";
    public const string ChapterButton = "ButtonChapter";
    public const string HomeButton = "ButtonHome";
    public const string LanguageButton = "ButtonLanguage";
    public const string CloseButton = "ButtonCloseSetting";

    private static readonly Vector2 PanelSize = new(1700, 920);
    private static readonly Vector2 ButtonSize = new(440, 104);
    private const float LabelX = -560f, ControlX = 250f, SliderWidth = 760f;

    /// <summary>Builds the panel named <paramref name="name"/> under <paramref name="parent"/>, inactive.</summary>
    public static PopupSetting Build(Transform parent, string name)
    {
        var root = new SceneObject(name, parent);
        root.AddComponent<UIRect>().Stretch();
        // Switched off before any behaviour is added, so PopupSetting is not enabled half built;
        // its controls are in place by the time something opens the panel.
        root.SetActive(false);
        var panel = MenuKit.Panel(root, "menu_settings", "Settings", PanelSize, Palette.Teal).Transform;

        // The three sliders and the vibration row step down by 90 units (250, 160, 70, -20), so a
        // new row has to shift the others or the buttons below.
        var sfx = SliderRow(panel, SfxSlider, "menu_sound", "Sound effects", 250);
        var bgm = SliderRow(panel, BgmSlider, "menu_music", "Music", 160);
        var look = SliderRow(panel, SensitivitySlider, "menu_sensitivity", "Look speed", 70);
        Label(panel, "LabelVibration", "menu_vibration", "Vibration", -20);
        // The slider's left edge is at 250 - 760 / 2 = -130; adding 90, half the switch's width of
        // 180, centres the switch at -40 and lines up the left edges.
        var (toggle, on, off) = Switch(panel, new Vector2(ControlX - SliderWidth / 2 + 90, -20));

        // The controls must exist before this call, as the initialiser stores references to them
        // in the component.
        var setting = root.AddComponent<PopupSetting>(p =>
        {
            p.sliderSFX = sfx; p.sliderBGM = bgm; p.sliderSensitivity = look;
            p.toggleVibration = toggle; p.imgOn = on; p.imgOff = off;
        });
        // Despite its name this is the panel's centre, and the button offsets count from it. At x
        // = -580 a button 440 wide spans -800 to -360, inside the panel's half width of 850, and
        // its twin at 580 mirrors it, which keeps the middle free.
        var corner = new Vector2(0.5f);
        MenuKit.Button(panel, ChapterButton, "menu_chapters", "Chapters", new ButtonPlace(corner, ButtonSize, new Vector2(-580, -210)), Palette.Ginger, setting.ButtonOpenChater);
        MenuKit.Button(panel, LanguageButton, "menu_language", "Language", new ButtonPlace(corner, ButtonSize, new Vector2(-580, -340)), Palette.Rug, setting.ButtonLanguage);
        MenuKit.Button(panel, HomeButton, "menu_home", "Home", new ButtonPlace(corner, ButtonSize, new Vector2(580, -210)), Palette.GingerDark, setting.ButtonHome);
        Clicks.OnClick(MenuKit.CloseButton(panel, CloseButton), setting.ButtonClose);
        return setting;
    }

    private static Slider SliderRow(Transform panel, string name, string term, string english, float y)
    {
        // The label takes its name from the slider, for example "LabelSliderSFX", so renaming a
        // slider constant renames its label too.
        Label(panel, "Label" + name, term, english, y);
        return MenuKit.Slider(panel, name, new Vector2(ControlX, y), SliderWidth);
    }

    private static void Label(Transform panel, string name, string term, string english, float y) =>
        MenuKit.Term(panel, name, term, english, 46, PopupLook.TitleBrown, new Vector2(0.5f), new Vector2(520, 70), new Vector2(LabelX, y), TextAlign.Left, thin: true);

    // A pill that reads On (teal) or Off (grey); a click anywhere on it flips it.
    private static (Toggle, SceneObject, SceneObject) Switch(Transform panel, Vector2 offset)
    {
        // The Toggle goes on the same object as this raycast image, so the whole 180 by 76 box
        // takes the click.
        var box = UiFactory.Rect(panel, VibrationToggle, new Vector2(0.5f), new Vector2(180, 76), offset);
        UiFactory.Image(box, MenuKit.Track, SpriteLibrary.RoundedPanel, raycast: true);
        var on = Pill(box.Transform, "ImgOn", "menu_on", "On", Palette.Teal);
        var off = Pill(box.Transform, "ImgOff", "menu_off", "Off", Palette.Steel);
        var toggle = box.SceneObject.AddComponent<Toggle>();
        // Both pills are still active here and overlap in the same box; they are returned so that
        // PopupSetting holds the pair along with the toggle.
        return (toggle, on, off);
    }

    private static SceneObject Pill(Transform box, string name, string term, string english, Color color)
    {
        var pill = UiFactory.Fill(box, name, 6);
        UiFactory.Image(pill, color, SpriteLibrary.RoundedPanel);
        // Translations differ in length, so the text shrinks to stay within its 170 by 60 box.
        MenuKit.Term(pill.Transform, "Label", term, english, 38, Palette.White, new Vector2(0.5f), new Vector2(170, 60), bold: true).ShrinkToFit = true;
        return pill.SceneObject;
    }
}
