namespace Engine.Tests.Objects;

public class ObjectNameTests : EngineTest
{
    sealed class Marker : Behaviour
    {
    }

    sealed class CountedName(string text) : INameSource
    {
        public int Made;

        public string MakeName()
        {
            Made++;
            return text;
        }
    }

    // Every reader sees the name as if it had been set, and it is made once; a set name, also through a component, wins.
    [Fact]
    public void A_name_from_a_source_is_made_once_at_its_first_read_and_a_name_set_later_drops_the_source()
    {
        var go = new GameObject("pooled copy");
        var part = go.AddComponent<Marker>();
        var source = new CountedName("spawn 7");

        go.NameOnFirstRead(source);
        var madeBeforeReading = source.Made;
        var found = GameObject.Find("spawn 7");
        var read = (go.name, part.name, go.ToString());

        Assert.Equal((0, 1), (madeBeforeReading, source.Made));
        Assert.Same(go, found);
        Assert.Equal(("spawn 7", "spawn 7", "spawn 7 (GameObject)"), read);

        go.NameOnFirstRead(source);
        part.name = "renamed";
        Assert.Equal(("renamed", 1), (go.name, source.Made));
    }
}
