
/*
 * Covers small helpers that do not depend on each other: member names from lambdas, collection
 * queries, conversion between objects and maps, JSON arrays and the Obscured wrapper. The nested
 * Profile, Rank and Asset types exist only as sample input.
 */
namespace Game.Tests.Core;

public class UtilityTests
{
    public class Profile
    {
        public string Language { get; set; } = "EN";
        public int Level { get; set; }
        public Profile? Friend { get; set; }
        public string Describe() => Language;
    }

    public class Rank : Profile
    {
        public int Stars { get; set; }
    }

    /// <summary>
    /// Friend is null here, yet reading the name of Player.Friend.Language works, because the
    /// lambda is inspected as an expression and not run.
    /// </summary>
    static readonly Profile Player = new();

    [Fact]
    public void Member_names_come_from_accessors_and_only_from_member_accesses()
    {
        Assert.Equal("Language", TestExtension.nameof(() => Player.Language));
        Assert.Equal("Language", TestExtension.nameof(() => Player.Friend!.Language));
        Assert.Equal("Level", TestExtension.nameof((Profile p) => p.Level));
        Assert.Equal("Friend", Player.nameof(p => p.Friend));
        Assert.Null(TestExtension.nameof(() => Player.Describe()));
        Assert.Null(TestExtension.nameof(() => 5));
    }

    [Fact]
    public void Collection_queries()
    {
        int[] owned = [3, 5, 8];
        Assert.True(owned.ContainsAnyOf(1, 5));
        Assert.False(owned.ContainsAnyOf(1, 2));
        // An empty list of candidates matches nothing, so the answer is false.
        Assert.False(owned.ContainsAnyOf());
        Assert.Equal(5, owned.FirstOr(n => n > 4, -1));
        Assert.Equal(-1, owned.FirstOr(n => n > 9, -1));
    }

    [Fact]
    public void Objects_become_maps_of_their_own_properties_and_back()
    {
        // Level is inherited from Profile and is therefore left out of the map although it was set
        // to 7.
        var map = new Rank { Stars = 3, Level = 7 }.AsDictionary();
        Assert.Equal(new Dictionary<string, object?> { ["Stars"] = 3 }, map);

        var profile = new Dictionary<string, object?> { ["Language"] = "DE", ["Level"] = 4 }.ToObject<Profile>();
        Assert.Equal("DE", profile.Language);
        Assert.Equal(4, profile.Level);
        // A key without a matching property is an error and is not skipped.
        Assert.Throws<ArgumentException>(() => new Dictionary<string, object?> { ["Lang"] = "DE" }.ToObject<Profile>());
    }

    public class Asset
    {
        public string name = "";
        public int size;
    }

    [Fact]
    public void Arrays_travel_inside_an_items_object()
    {
        // The array is wrapped in an object with the single member Items, and FromJson expects
        // that same wrapper.
        var json = JsonHelper.ToJson([new Asset { name = "a", size = 1 }, new Asset { name = "b", size = 2 }]);
        Assert.Equal("{\"Items\":[{\"name\":\"a\",\"size\":1},{\"name\":\"b\",\"size\":2}]}", json);
        var back = JsonHelper.FromJson<Asset>(json)!;
        Assert.Equal(["a", "b"], back.Select(a => a.name));
        Assert.Contains(Environment.NewLine, JsonHelper.ToJson(back, prettyPrint: true));
    }

    [Fact]
    public void Protected_values_behave_as_their_plain_values()
    {
        Obscured<int> xp = 41;
        // The wrapper converts to int for the addition and the result is wrapped again.
        xp = xp + 1;
        Assert.Equal(42, (int)xp);
        Assert.Equal("42", xp.ToString());
        Assert.Equal("0.5", ((Obscured<float>)0.5f).ToString());
        Assert.True(xp == 42);
        // An unset string wrapper must give empty text, not null.
        Assert.Equal("", default(Obscured<string>).ToString());
    }
}
