using Hearth.Core;

namespace Game.Widgets;

/// <summary>
/// Objects that show and hide with this one: one piece of an outfit spread over several joints, such as a shoe
/// on each leg, where each shoe must hang from its own leg to follow its swing.
/// </summary>
public class ActiveGroup : Component
{
    public List<SceneObject> members = new();

    protected override void OnEnable() => SetMembers(true);

    protected override void OnDisable() => SetMembers(false);

    private void SetMembers(bool active)
    {
        foreach (var member in members) member.Alive()?.SetActive(active);
    }
}
