using Hearth.Core;

namespace Game.MiniGames;

/// <summary>A button that shows its free face whenever it is shown.</summary>
public class ButtonFish : Component
{
    public SceneObject? use_free;

    protected override void OnEnable() => SetShowButton();

    private void SetShowButton()
    {
        if (use_free.IsAlive()) use_free.SetActive(true);
    }
}
