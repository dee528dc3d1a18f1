/*
 * Pins down which containers of the request data types are shared by reference and which are built
 * anew. The tests change one side after wrapping, storing or parsing, and then read the other
 * side, mostly as JSON. Code that writes through a nested wrapper depends on the sharing, so
 * turning a reference into a copy would break it without any error.
 */
namespace Game.Tests.Backend;

using static BackendService;

public class SharingTests
{
    [Fact]
    public void Nested_reads_share_the_parent_dictionary()
    {
        var parent = new RequestData("{\"o\":{\"x\":1},\"l\":[{\"k\":1},5,{\"k\":2}]}");

        // The new wrapper works on the parent's own inner dictionary, so the write shows in the
        // parent's JSON.
        new RequestData(parent.GetData("o")!.BaseData).AddNumber("x", 2);
        new RequestData(parent.GetDataList("l")![0].BaseData).AddString("k", "changed");

        Assert.Equal("{\"o\":{\"x\":2},\"l\":[{\"k\":\"changed\"},5,{\"k\":2}]}", parent.JSON);
        Assert.Same(parent.GetObjectList("l"), parent.GetObjectList("l"));
        // The list has three elements, but the 5 is not an object and is passed over, which leaves
        // two.
        Assert.Equal(2, new GSEnumerable<Data>(parent.GetObjectList("l"), d => d).Count());
    }

    [Fact]
    public void Stored_wrappers_and_children_are_shared_not_copied()
    {
        var child = new RequestData();
        var list = new List<Data> { child };
        // AddObject keeps the child's dictionary, while Add keeps the wrapper itself; the two Same
        // checks below tell them apart.
        var parent = new RequestData().AddObject("o", child).Add("w", child).AddObjectList("l", list);

        // Both changes come after storing, so they reach the JSON only if the child and the list
        // were kept and not copied.
        child.AddString("late", "seen");
        list.Add(new RequestData().AddNumber("n", 1));

        Assert.Same(child, parent.GetData("w"));
        Assert.Same(child.BaseData, parent.GetObject("o")!.BaseData);
        Assert.Equal("{\"o\":{\"late\":\"seen\"},\"w\":{\"late\":\"seen\"},\"l\":[{\"late\":\"seen\"},{\"n\":1}]}", parent.JSON);
    }

    [Fact]
    public void Constructors_from_text_build_new_containers()
    {
        const string text = "{\"a\":[1]}";
        var first = new RequestData(text);
        var second = new RequestData(text);

        // Parsed from the same text, yet the 2 added here must not appear in the second object.
        first.GetObjectList("a")!.Add(2.0);

        Assert.Equal("{\"a\":[1]}", second.JSON);
        Assert.NotSame(first.BaseData, GSObject.FromJson(text)!.BaseData);
    }

    [Fact]
    public void GSObject_over_a_wrapper_shares_its_dictionary_and_names_its_kind()
    {
        var data = new RequestData();
        new GSObject(data).AddString("k", "v");

        Assert.Equal("v", data.GetString("k"));
        Assert.Equal("Kind", new GSObject("Kind").Type);
        Assert.Equal("{\"@class\":\"Kind\"}", new GSObject("Kind").JSON);
    }

    [Fact]
    public void GSEnumerable_is_lazy_restartable_and_not_resettable()
    {
        var list = new List<object?> { new OrderedDictionary<string, object?> { ["n"] = 1.0 }, "skip" };
        // Counts conversions. It is still 0 after GetEnumerator, which shows that an element is
        // only converted when the walk reaches it.
        var built = 0;
        var view = new GSEnumerable<int?>(list, d => { built++; return d.GetInt("n"); });

        using var walk = view.GetEnumerator();
        Assert.Equal(0, built);
        Assert.True(walk.MoveNext());
        // The string "skip" is no object, so the walk ends after one element.
        Assert.False(walk.MoveNext());
        Assert.Throws<NotSupportedException>(walk.Reset);
        // Reset is refused, but a new enumeration starts again from the beginning.
        Assert.Equal([1], view.ToList());
        Assert.Empty(new GSEnumerable<Data>(null, d => d));
    }
}
