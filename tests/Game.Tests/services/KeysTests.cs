using Game.Services;

namespace Game.Tests.Services;

/// <summary>
/// The shared names whose text something outside the code holds: the result texts the player reads, the ids of
/// the shipped task files, and the preference keys of the side-task counters a save already has. The other names
/// only have to agree with themselves, which every scene test checks by finding what it builds.
/// </summary>
[Trait(TestKind.Name, TestKind.Behaviour)]
public class KeysTests
{
    public static TheoryData<string, string> Held => new()
    {
        { Keys.Win, "You win!" },
        { Keys.Fail, "You fail!" },
        { Keys.main_task, "main_task_" },
        { Keys.side_task, "side_task_" },
    };

    [Theory]
    [MemberData(nameof(Held))]
    public void A_name_held_outside_the_code_keeps_its_text(string name, string text) => Assert.Equal(text, name);
}
