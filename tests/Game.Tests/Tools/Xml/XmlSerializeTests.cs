/*
 * Tests the XML form of two lists: the city atlas backup and a mission's triggers. The tests write
 * into a temporary folder and read back through XmlSerialize, or read the shipped atlas file,
 * which they never write to. Besides the round trip they fix how files are handled: shared
 * reading, full replacement, and an old file that survives a failed write.
 */
using Game.Tests.Mission;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Editor;

public sealed class XmlSerializeTests : IDisposable
{
    static readonly string Shipped = Path.Combine(RepositoryPaths.Content, "resources", "Scenery", "CityAtlasBackup.xml");
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the framework's type is written out in
    /// full here.
    /// </summary>
    string File(string name) => Path.Combine(folder.Path, name);

    /// <summary>
    /// Turns records into text so that lists from different reads compare by value, including the
    /// order of the materials.
    /// </summary>
    static IEnumerable<string> Fields(IEnumerable<AMObject> records) =>
        records.Select(r => $"{r.ID}|{r.AssetMeshPath}|{string.Join("|", r.AssetMaterialPath)}");

    [Fact]
    public void The_shipped_atlas_backup_names_the_city_templates_meshes_with_their_textures_and_is_in_the_written_form()
    {
        var records = XmlSerialize.DeserializeAtlasBackupFromXML(Shipped);

        var city = JObject.Parse(System.IO.File.ReadAllText(Path.Combine(RepositoryPaths.Content, "resources", "Scenery", "City.prefab")));
        // Maps each mesh to its textures: every child of the prefab is flattened to its
        // properties, children without a .glb mesh are skipped, and the mainTexture values are
        // kept in document order. ToDictionary throws on a repeated key, so two children with the
        // same mesh fail the test as well.
        var textures = city["children"]!.Children<JObject>().Select(child => child.Descendants().OfType<JProperty>().ToList())
            .Where(members => members.Any(m => m.Name == "sharedMesh" && ((string)m.Value!).EndsWith(".glb")))
            .ToDictionary(members => (string)members.First(m => m.Name == "sharedMesh").Value!,
                members => members.Where(m => m.Name == "mainTexture").Select(m => (string)m.Value!).ToList());
        Assert.Equal(textures.Keys.Order(), records.Select(r => r.AssetMeshPath).Order());
        Assert.All(records, r => Assert.Equal(textures[r.AssetMeshPath], r.AssetMaterialPath));
        Assert.All(records, r => Assert.True(System.IO.File.Exists(Path.Combine(RepositoryPaths.Content, "models", r.AssetMeshPath))));
        Assert.All(records.SelectMany(r => r.AssetMaterialPath), m => Assert.True(System.IO.File.Exists(Path.Combine(RepositoryPaths.Content, "resources", m + ".png"))));
        // Writing back what was read must reproduce the shipped text, so an edit by hand that
        // changes its layout fails here.
        XmlSerialize.SerializeAtlasBackupToXML(records, File("atlas.xml"));
        Assert.Equal(System.IO.File.ReadAllText(Shipped), System.IO.File.ReadAllText(File("atlas.xml")));
    }

    [Fact]
    public void Atlas_records_come_back_with_their_ids_and_paths_in_order_and_an_overwritten_longer_file_leaves_no_trace()
    {
        var path = File("atlas.xml");
        XmlSerialize.SerializeAtlasBackupToXML(XmlSerialize.DeserializeAtlasBackupFromXML(Shipped), path);
        // The id does not fit in 32 bits, and the materials are unsorted with one repeated, so
        // narrowing, sorting or removing duplicates would show.
        List<AMObject> records = [new() { ID = 9_000_000_000, AssetMaterialPath = ["b/Second", "a/First", "b/Second"], AssetMeshPath = "m.glb" }];

        XmlSerialize.SerializeAtlasBackupToXML(records, path);

        Assert.Equal(Fields(records), Fields(XmlSerialize.DeserializeAtlasBackupFromXML(path)));
        // The longer atlas written first contains "city_"; finding it now would mean that its tail
        // was left in the file.
        Assert.DoesNotContain("city_", System.IO.File.ReadAllText(path));
    }

    [Fact]
    public void A_file_another_reader_holds_open_is_read_and_stays_readable_to_him()
    {
        // OpenRead shares the file for reading only, so the deserializer must not ask for write
        // access.
        using var other = System.IO.File.OpenRead(Shipped);

        Assert.NotEmpty(XmlSerialize.DeserializeAtlasBackupFromXML(Shipped));
        Assert.True(other.ReadByte() >= 0);
    }

    [Fact]
    public void An_empty_list_writes_the_root_alone_and_reads_back_empty()
    {
        XmlSerialize.SerializeAtlasBackupToXML([], File("empty.xml"));

        Assert.Empty(XmlSerialize.DeserializeAtlasBackupFromXML(File("empty.xml")));
        // The root has to be self-closing; the pattern leaves its namespace attributes open.
        Assert.Matches("^<\\?xml version=\"1.0\" encoding=\"utf-8\"\\?>\\s*<ArrayOfAMObject [^>]*/>$", System.IO.File.ReadAllText(File("empty.xml")));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole()
    {
        var path = File("atlas.xml");
        System.IO.File.Copy(Shipped, path);

        // XML 1.0 does not allow the character U+0001, so the write throws after serialization has
        // begun.
        Assert.ThrowsAny<Exception>(() => XmlSerialize.SerializeAtlasBackupToXML([new() { ID = 1, AssetMeshPath = "bad\u0001mesh" }], path));

        Assert.Equal(System.IO.File.ReadAllText(Shipped), System.IO.File.ReadAllText(path));
        // No temporary file may be left beside the old one either.
        Assert.Equal([path], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_missing_file_or_one_of_another_list_fails_the_read_and_creates_nothing()
    {
        Assert.Throws<FileNotFoundException>(() => XmlSerialize.DeserializeAtlasBackupFromXML(File("missing.xml")));
        Assert.Empty(Directory.GetFiles(folder.Path));
        // The shipped file is valid XML with another root element, which XmlSerializer reports as
        // InvalidOperationException.
        Assert.Throws<InvalidOperationException>(() => XmlSerialize.DeserializeTriggersFromXML(Shipped));
    }

    [Fact]
    public void A_shipped_missions_triggers_come_back_with_their_action_and_condition_kinds_and_settings()
    {
        using var scene = new MissionScene();
        Assert.True(MissionEditorSession.Open(System.IO.File.ReadAllText(Path.Combine(RepositoryPaths.Content, "missions", "mission_635.json"))));
        var before = MissionManager.SaveTriggers();

        XmlSerialize.SerializeTriggersToXML(ActionManager.Triggers, File("triggers.xml"));
        ActionManager.Triggers = XmlSerialize.DeserializeTriggersFromXML(File("triggers.xml"));

        // The triggers are compared in their saved JSON form, which shows action and condition
        // kinds and settings without needing equality on the trigger classes.
        Assert.Equal(JArray.FromObject(before).ToString(), JArray.FromObject(MissionManager.SaveTriggers()).ToString());
    }

    [Fact]
    public void A_holder_keeps_its_own_list_of_the_same_triggers()
    {
        List<CustomEventTrigger> given = [new() { Description = "a" }, new() { Description = "b" }, new() { Description = "c" }];

        var holder = new TriggerClass(given);
        // The holder's list is a copy, so adding to it leaves the given list at three, while the
        // first three elements remain the same triggers.
        holder.TriggerList.Add(new CustomEventTrigger());

        Assert.Equal(3, given.Count);
        Assert.Equal(given, holder.TriggerList.Take(3));
        Assert.Empty(new TriggerClass().TriggerList);
    }
}
