using Game.Content.House;
using Game.House.Tasks;
using Hearth.Core;
using Hearth.UI;

namespace Game.Content.Chapter;

/// <summary>The hint of each main task of the shipped chain: markers on the things the task is about.</summary>
public static class TaskHints
{
    /// <summary>Tasks in the shipped "main_tasks.json".</summary>
    public const int ShippedChainLength = 29;

    /// <summary>One entry per chain index (null where a task has nothing to point at), for a chain of <paramref name="count"/> tasks.</summary>
    internal static List<HintTask?> Build(HouseRefs house, int count = ShippedChainLength)
    {
        var targets = new Dictionary<int, SceneObject[]>
        {
            [1] = new[] { house.Vase }, [2] = new[] { house.Remote }, [4] = new[] { house.Plate1, house.Plate2 },
            [6] = new[] { house.WaterTab }, [9] = new[] { house.Balloon }, [10] = new[] { house.Fish },
            [12] = new[] { house.Tv }, [13] = new[] { house.PiggyBank }, [14] = new[] { house.Book },
            [17] = new[] { house.WaterBottle }, [18] = new[] { house.HotDog }, [24] = new[] { house.Chandelier },
            [25] = new[] { house.Sofa },
        };
        // Every fourth task is bedtime.
        for (int i = 3; i < count; i += 4) targets[i] = new[] { house.Bed };

        var root = new SceneObject("TaskHints");
        var hints = new List<HintTask?>();
        for (int i = 0; i < count; i++)
        {
            if (!targets.TryGetValue(i, out var objects)) { hints.Add(null); continue; }
            var markers = objects.Select(Marker).ToList();
            hints.Add(new SceneObject("Hint" + (i + 1), root.Transform).AddComponent<HintTask>(h => h.listTarget = markers));
        }
        return hints;
    }

    private static OffScreenIndicator Marker(SceneObject target) =>
        target.GetComponent<OffScreenIndicator>().Alive() ?? target.AddComponent<OffScreenIndicator>(i => i.Enabled = false);
}
