/*
 * Checks how HelperJson.ObjectToGSData turns an object into a map keyed by field name, in
 * declaration order. Record mixes fields that must appear with members that must be left out, and
 * the test compares the full key list, so an extra, missing or moved key fails it.
 */
namespace Game.Tests.DataSets;

public class HelperJsonTests
{
    class Part
    {
        public string? Label = "bolt";
        public int Count = 2;
    }

    class Record
    {
        public static int Shared = 5;
        public string? Name = "kit";
        public string? Missing = null;
        [NonSerialized] public int Hidden = 9;
        public DateTime When = DateTime.UnixEpoch;
        public Obscured<float> Weight = new(1.5f);
        public Obscured<int> Price = new(40);
        public double Ratio = 0.25;
        public Enumerations.CardRarity Rarity = Enumerations.CardRarity.Epic;
        public Part Nested = new();
        public List<Part> Parts = [new() { Label = "a" }, new() { Label = "b", Count = 3 }];
        public List<string> Tags = ["x", "y"];
        public int Property { get; set; } = 1;
    }

    [Fact]
    public void A_record_becomes_its_fields_with_values_nested_records_as_maps_in_order()
    {
        var map = HelperJson.ObjectToGSData(new Record());

        // Left out are Missing (null), Hidden ([NonSerialized]), When, Weight and Property, while
        // the static Shared stays in. Obscured<int> arrives as a plain 40, but Obscured<float> is
        // dropped.
        Assert.Equal(["Shared", "Name", "Price", "Ratio", "Rarity", "Nested", "Parts", "Tags"], map.Keys);
        Assert.Equal(40, map["Price"]);
        Assert.Equal(Enumerations.CardRarity.Epic, map["Rarity"]);
        Assert.Equal(["Label", "Count"], ((IDictionary<string, object?>)map["Nested"]!).Keys);
        var parts = Assert.IsType<List<object?>>(map["Parts"]);
        Assert.Equal(["a", "b"], parts.Cast<IDictionary<string, object?>>().Select(p => p["Label"]));
        Assert.Equal(["x", "y"], Assert.IsType<List<object?>>(map["Tags"]));
    }

    [Fact]
    public void Converting_no_object_fails() => Assert.Throws<ArgumentNullException>(() => HelperJson.ObjectToGSData(null!));
}
