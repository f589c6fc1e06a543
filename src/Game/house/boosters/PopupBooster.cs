/*
 * Registers the first popup to awake as the shared instance; later ones leave a live one alone.
 */
using Hearth.Core;

namespace Game.House.Boosters;

/// <summary>The chapter's booster popup; only registered.</summary>
public class PopupBooster : Component
{
    public static PopupBooster? Instance { get => field.Alive(); private set; }

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }
}
