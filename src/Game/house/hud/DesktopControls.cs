using Hearth.Core;
using Hearth.Input;
using Hearth.Time;
using Hearth.UI;
using Vorrel;

namespace Game.House.Hud;

/// <summary>
/// What a desktop player expects on top of the touch HUD: keys that press the HUD's buttons (E the first context
/// button, bar a game's exit, Space jump, F scratch, H hint, Tab the task board, V the view), and the right mouse
/// button, which captures the pointer for free mouse-look until it is pressed again, Esc, or a panel comes over the
/// view (none is taken under one); while captured a left click is the main action. A key does what a click on its
/// button does, and nothing while the button is hidden or covered.
/// </summary>
public class DesktopControls : Component
{
    public const Key MainKey = Key.E, JumpKey = Key.Space, ScratchKey = Key.F, HintKey = Key.H, BoardKey = Key.Tab, ViewKey = Key.V;
    private const int LookButton = 1;
    /// <summary>Frames between two looks at whether a panel covers the view while the mouse is captured.</summary>
    private const int CoverCheckFrames = 6;
    /// <summary>The look on a desktop, in the house and the duel: at the middle of the slider (the first launch's 0.5)
    /// a drag or the captured mouse turns 0.3 degrees a pixel, so 600 pixels, a hand's sweep of the mouse, turn the cat
    /// around; the slider runs from 0.06 (a tenth of the top) to 0.6 degrees a pixel.</summary>
    public const float LookSensitivity = 36f;

    public ContextButtonStack? stack;
    /// <summary>Where there is no context stack (the duel), the one button the main key presses.</summary>
    public Button? main;
    public LookSwipeControl? look;
    public Button? jump, scratch, hint, taskBoard, view;

    private int coverAskedAt = int.MinValue / 2;

    /// <summary>True while the mouse is captured for looking.</summary>
    public bool Captured => look.IsAlive() && look.mouseCaptured;

    protected override void Update()
    {
        if (InputState.GetMouseButtonDown(LookButton)) SetCaptured(!Captured);
        else if (Captured && (InputState.GetKeyDown(Key.Escape) || ViewCovered())) SetCaptured(false);

        if (InputState.GetKeyDown(MainKey) || (Captured && InputState.GetMouseButtonDown(0))) PressMain();
        if (InputState.GetKeyDown(JumpKey)) PressIfShown(jump);
        if (InputState.GetKeyDown(ScratchKey)) PressIfShown(scratch);
        if (InputState.GetKeyDown(HintKey)) PressIfShown(hint);
        if (InputState.GetKeyDown(BoardKey)) PressIfShown(taskBoard);
        if (InputState.GetKeyDown(ViewKey)) PressIfShown(view);
    }

    protected override void OnDisable() => SetCaptured(false);

    // Whatever takes the focus (another window, an advertisement over the game) gets a free pointer to work with.
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SetCaptured(false);
    }

    /// <summary>Presses the context button in the first slot, if one shows (else <see cref="main"/>).</summary>
    public bool PressMain() => stack.IsAlive() ? PressIfShown(stack.First()) : PressIfShown(main);

    // As a click would: not when something drawn over the button (a popup's backdrop) would take the click.
    private static bool PressIfShown(Button? button) =>
        button.IsAlive() && button.SceneObject.ActiveInHierarchy && Reachable(button) && button.Press();

    private static bool Reachable(Button button)
    {
        var rect = button.GetComponent<UIRect>();
        if (rect == null) return true;
        var top = PointerEvents.Raycast(rect.ScreenRect.Center);
        for (var t = top.Alive()?.Transform; t != null; t = t.Parent)
            if (t == button.Transform) return true;
        return false;
    }

    // The captured pointer sits at the view's centre: a panel or popup over it (opened first, or by itself meanwhile)
    // would take every click there, and the player could reach nothing on it. Asked every few frames while captured.
    private bool ViewCovered()
    {
        int frame = GameTime.FrameCount;
        if (frame - coverAskedAt < CoverCheckFrames && frame >= coverAskedAt) return false;
        coverAskedAt = frame;
        return OverUiAtViewCentre();
    }

    private static bool OverUiAtViewCentre() => PointerEvents.IsOverUi(new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f));

    private void SetCaptured(bool on)
    {
        // Nothing to steer while the look is off (a popup, the tutorial), or while a panel covers the view: the pointer
        // stays free for the panel.
        if (on && (!look.IsAlive() || !look.Enabled)) return;
        if (on && OverUiAtViewCentre()) return;
        if (look.IsAlive()) look.mouseCaptured = on;
        InputState.CursorLocked = on;
    }
}
