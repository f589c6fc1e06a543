using Game.House.Hud;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Input;
using Hearth.Physics;

namespace Game.House.Props;

/// <summary>Presses the buttons of the remote in the paws: a click casts through the pointer at them.</summary>
public class TVButtonRaycast : Component
{
    public const float Reach = 10f;

    public TVController? tvController;
    /// <summary>Layers the press passes through (the cat's own body, for one).</summary>
    public int ignoreLayers;

    protected override void Start() => tvController = TVController.Instance;

    // The keys are triggers, so the cat never bumps into its own remote; the press must see them.
    protected override void Update()
    {
        if (!InputState.GetMouseButtonDown(0)) return;
        var cam = Camera.Main;
        if (cam == null || !tvController.IsAlive()) return;
        var ray = cam.ScreenPointToRay(InputState.MousePosition);
        if (Physics.Raycast(ray, out var hit, Reach, ~ignoreLayers, QueryTriggers.Include)) Press(hit.Collider.SceneObject.Name);
    }

    /// <summary>What a press on the button named <paramref name="button"/> does; other names do nothing.</summary>
    public void Press(string button)
    {
        var tv = tvController!;
        switch (button)
        {
            case "Button_Power": tv.TurnOnTV(); break;
            case "Button_Next": tv.NextChannel(); break;
            case "Button_Previous": tv.PreviousChannel(); break;
            case "Button_Exit":
                tv.PutRemoteDown();
                var hub = ControllerManager.Instance;
                if (hub.IsAlive() && hub.playerController.IsAlive()) hub.playerController.ActiveControlTV(false);
                break;
        }
    }
}
