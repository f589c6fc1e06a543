using Hearth.Core;
using Hearth.UI;

namespace Game.House.Tasks;

/// <summary>The off-screen markers that point the way to one main task.</summary>
public class HintTask : Component
{
    public List<OffScreenIndicator> listTarget = new();
}
