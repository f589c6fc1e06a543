using Game.House.Characters;
using Hearth.Core;
using Hearth.Testing;

namespace Game.Tests.Playthrough;

public sealed partial class ScriptedPlayer
{
    private const float AlarmWait = PopupBurglarAlarm.CloseButtonAt + 3f;

    /// <summary>True while the burglar alarm, which the thief's first visit opens over the whole screen, is up.</summary>
    public static bool AlarmUp => PopupBurglarAlarm.Instance.IsAlive() && PopupBurglarAlarm.Instance.SceneObject.ActiveInHierarchy;

    /// <summary>The burglar alarm covers the view, so a drag turns nothing: watch it through to its close button and press it.</summary>
    public void CloseTheAlarm()
    {
        if (!AlarmUp) return;
        var alarm = PopupBurglarAlarm.Instance.Required();
        bool CloseShown() => alarm.buttonClosePopup.IsAlive() && alarm.buttonClosePopup.ActiveInHierarchy;
        Host.Scripted.SetButton(0, false);
        Host.StepUntil(CloseShown, AlarmWait);
        if (!CloseShown() || !alarm.buttonClosePopup!.GetComponent<Hearth.UI.Button>().Required().Press()) { say("the burglar alarm did not close"); return; }
        say("closed the burglar alarm");
        Host.StepSeconds(1f);
    }
}
