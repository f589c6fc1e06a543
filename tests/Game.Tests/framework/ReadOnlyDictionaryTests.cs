/*
 * Checks that ReadOnlyDictionary is a live view over the dictionary it wraps: reads pass through
 * to it, and writes throw without touching it. Both tests keep a reference to the inner
 * dictionary, to change it behind the view or to confirm that it stayed the same.
 */
using Tavrix.Framework;

namespace Game.Tests.Framework;

[Trait(TestKind.Name, TestKind.Behaviour)]
public class ReadOnlyDictionaryTests
{
    [Fact]
    public void Reads_follow_the_wrapped_dictionary()
    {
        var inner = new Dictionary<string, int> { ["a"] = 1 };
        var view = new ReadOnlyDictionary<string, int>(inner);
        // Both changes come after the view was built, so a view that had copied its contents would
        // fail the reads below.
        inner["b"] = 2;
        inner["a"] = 10;

        Assert.Equal(2, view.Count);
        Assert.Equal(10, view["a"]);
        Assert.True(view.ContainsKey("b"));
        Assert.True(view.TryGetValue("b", out int b) && b == 2);
        Assert.Contains(new KeyValuePair<string, int>("a", 10), view);
        // Sorted first, because Dictionary promises no enumeration order.
        Assert.Equal(["a", "b"], view.Keys.Order());
        Assert.Equal([2, 10], view.Values.Order());
        var copy = new KeyValuePair<string, int>[3];
        // Copying starts at index 1, so slot 0 keeps its default pair and is skipped in the check.
        view.CopyTo(copy, 1);
        Assert.Equal(["a", "b"], copy.Skip(1).Select(p => p.Key).Order());
        Assert.True(view.IsReadOnly);
    }

    [Theory]
    [InlineData("add key")]
    [InlineData("add pair")]
    [InlineData("set")]
    [InlineData("remove key")]
    [InlineData("remove pair")]
    [InlineData("clear")]
    public void Every_write_is_refused(string write)
    {
        var inner = new Dictionary<string, int> { ["a"] = 1 };
        var view = new ReadOnlyDictionary<string, int>(inner);
        // The calls are wrapped as delegates so that they run inside Assert.Throws. The default
        // arm serves "clear", and would also serve a misspelt case name.
        Action act = write switch
        {
            "add key" => () => view.Add("b", 2),
            "add pair" => () => view.Add(new KeyValuePair<string, int>("b", 2)),
            "set" => () => view["a"] = 2,
            "remove key" => () => view.Remove("a"),
            "remove pair" => () => view.Remove(new KeyValuePair<string, int>("a", 1)),
            _ => view.Clear,
        };
        var error = Assert.Throws<NotSupportedException>(act);
        Assert.Equal("This dictionary is read-only", error.Message);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1 }, inner);
    }
}
