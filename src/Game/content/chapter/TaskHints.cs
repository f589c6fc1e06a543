using Game.Content.House;
using Game.House.Tasks;
using Hearth.Core;
using Hearth.UI;

namespace Game.Content.Chapter;

/// <summary>The hint of each main task of the shipped chain: markers on the things and people the task is about; the duels have none.</summary>
public static class TaskHints
{
    /// <summary>Tasks in the shipped "main_tasks.json".</summary>
    public const int ShippedChainLength = 29;

    /// <summary>One entry per chain index (null where a task has nothing to point at), for a chain of <paramref name="count"/> tasks.</summary>
    internal static List<HintTask?> Build(HouseRefs house, PeopleWiring.People people, AnimalsWiring.Animals animals, int count = ShippedChainLength)
    {
        var granny = people.Grandmother.SceneObject;
        SceneObject[] Of(params SceneObject[] objects) => objects;
        var targets = new Dictionary<int, SceneObject[]>
        {
            [0] = Of(granny), [1] = house.Vases.ToArray(), [2] = Of(house.Remote, house.Tv), [4] = house.Plates.ToArray(),
            [5] = Of(house.Fridge), [6] = Of(house.WaterTab), [8] = Of(animals.Parrot.SceneObject, animals.Cage.SceneObject),
            [9] = house.Balloons.ToArray(), [10] = Of(house.Fish), [12] = Of(house.Tv), [13] = house.PiggyBanks.ToArray(),
            [14] = Of(house.Book), [16] = Of(house.Fork, granny), [17] = house.WaterBottles.ToArray(), [18] = house.HotDogs.ToArray(),
            [21] = Of(granny), [22] = Of(animals.Cockroach.SceneObject, granny), [24] = Of(house.Chandelier), [25] = Of(house.Sofa),
            [26] = Of(animals.BlackCat.SceneObject),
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
