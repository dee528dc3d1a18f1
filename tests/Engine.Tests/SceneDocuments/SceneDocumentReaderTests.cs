/*
 * Feeds JSON scene documents, templates, materials and sprites to the engine and checks the
 * objects that come out, together with the errors logged on the way. Most tests pass their text to
 * LoadScene, which writes it to a temporary file, registers that file as the scene "Doc" and loads
 * it; the results are then found by object name. DocumentProbe is the usual target, because it has
 * many kinds of field and remembers what Count was when Awake ran. Bad input in a scene is
 * expected to be logged while the rest is still built, whereas reading a material directly throws.
 * Tests that need content files point the global Application.contentPath at the temporary folder,
 * and Dispose clears it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.SceneManagement.Documents;
using Engine.Tests.Objects;
using Engine.UI;
using Newtonsoft.Json.Linq;

namespace Engine.Tests.SceneDocuments;

public class SceneDocumentReaderTests : EngineTest
{
    readonly TempFolder folder = new("heist-scene-documents-");
    readonly LogCapture log;

    // The engine's reset drops log listeners, so the capture starts after the base class has reset.
    public SceneDocumentReaderTests()
    {
        // Documents may only name registered component types, so the probe has to be made known
        // before any test loads a scene that uses it.
        SceneComponentTypes.Register<DocumentProbe>();
        log = new LogCapture();
    }

    /// <summary>
    /// Read afresh from the capture at each use, so it includes what was logged since the last
    /// look.
    /// </summary>
    IEnumerable<string> Errors => log.Errors;

    public override void Dispose()
    {
        log.Dispose();
        Application.contentPath = "";
        folder.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Writes, registers and loads in that order, since the load reads the file from disk. Parse
    /// errors do not throw out of here: they reach the log, so a test has to look at Errors.
    /// </summary>
    void LoadScene(string json)
    {
        var path = Path.Combine(folder.Path, "scene.json");
        File.WriteAllText(path, json);
        SceneManager.RegisterDocument(3, "Doc", path);
        SceneManager.LoadScene("Doc");
    }

    [Fact]
    public void A_button_calls_the_methods_its_document_wired_and_a_copy_calls_the_copy_of_its_target()
    {
        // The second call leaves out its argument, which Record stores as an empty text. Both
        // calls name their target by the object "Panel", although the method belongs to a
        // component on it.
        LoadScene("""
            { "objects": [
                { "name": "Panel", "components": [ {"type": "DocumentProbe"} ], "children": [
                  { "name": "Go", "components": [ {"type": "RectTransform"}, {"type": "Image"}, {"type": "Button", "fields": { "onClick": { "persistentCalls": [
                      { "target": {"ref": "Panel"}, "method": "Record", "argument": "crime map" },
                      { "target": {"ref": "Panel"}, "method": "Record" } ] } } } ] } ] } ] }
            """);
        var panel = GameObject.Find("Panel")!;

        panel.transform.Find("Go")!.GetComponent<Button>()!.onClick.Invoke();
        // The copy is made after the first click. It still ends with just two calls of its own, so
        // the recorded list is not carried over, and the first panel also stays at two, so the
        // copied button no longer points at it.
        var copy = EngineObject.Instantiate(panel);
        copy.transform.Find("Go")!.GetComponent<Button>()!.onClick.Invoke();

        Assert.Empty(Errors);
        Assert.Equal(["crime map", ""], panel.GetComponent<DocumentProbe>()!.Calls);
        Assert.Equal(["crime map", ""], copy.GetComponent<DocumentProbe>()!.Calls);
    }

    [Fact]
    public void Objects_components_and_fields_are_built_before_Awake_with_forward_references()
    {
        // Probe comes first and refers to Door and Door/Frame, which are declared later, so
        // references can only be resolved once all objects exist. The same path "Door/Frame" fills
        // a GameObject field and a BoxCollider field: the type of the field decides what is taken
        // from the object.
        LoadScene("""
            { "tags": ["Vault"], "layers": {"23": "Player"},
              "objects": [
                { "name": "Probe", "tag": "Vault", "layer": "Player",
                  "transform": {"position": [1, 2, 3], "rotation": [0, 90, 0], "scale": [2, 2, 2]},
                  "components": [ {"type": "DocumentProbe", "fields": {
                      "Count": 7, "Speed": 1.5, "Label": "hi", "Temper": "Angry", "Offset": [1, 0, 0], "Turn": [0, 90, 0],
                      "Tint": "#ff000080", "Weights": [0.5, 1], "Points": [{"Id": 3, "Position": [0, 1, 0]}],
                      "Partner": {"ref": "Door/Frame"}, "PartnerTransform": {"ref": "Door"}, "PartnerBox": {"ref": "Door/Frame"},
                      "Look": {"shader": "Unlit/Color", "color": [0, 1, 0]}, "secret": 9 }} ] },
                { "name": "Door", "active": false, "children": [
                    { "name": "Frame", "components": [ {"type": "BoxCollider", "enabled": false, "fields": {"size": [1, 3, 0.2], "isTrigger": true}} ] } ] }
              ] }
            """);

        Assert.Empty(Errors);
        var probe = GameObject.Find("Probe")!.GetComponent<DocumentProbe>()!;
        // CountInAwake starts at -1, so 7 shows that the fields were set before Awake ran. The 9
        // shows that a private field can be set by its name too.
        Assert.Equal((7, 7, 1.5f, "hi", DocumentProbe.Mood.Angry, 9), (probe.Count, probe.CountInAwake, probe.Speed, probe.Label, probe.Temper, probe.Secret));
        // The document names layer 23 "Player", and the object's layer name is turned back into
        // that number.
        Assert.Equal(("Vault", 23), (probe.tag, probe.gameObject.layer));
        Assert.Equal(new Vector3(1, 2, 3), probe.transform.position);
        Assert.Equal(new Vector3(2, 2, 2), probe.transform.localScale);
        // Rotations are given as angles in degrees: 90 about Y turns the Z axis onto X. The small
        // tolerance absorbs floating-point rounding.
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitZ, probe.Turn)) < 1e-5f);
        // The last two hex digits are the alpha: 80 in hex is 128.
        Assert.Equal(new Color32(255, 0, 0, 128), (Color32)probe.Tint);
        Assert.Equal([0.5f, 1f], probe.Weights);
        Assert.Equal((3, new Vector3(0, 1, 0)), (probe.Points[0].Id, probe.Points[0].Position));
        Assert.Equal("Frame", probe.Partner!.name);
        Assert.Equal("Door", probe.PartnerTransform!.name);
        Assert.Equal(new Vector3(1, 3, 0.2f), probe.PartnerBox!.size);
        Assert.True(probe.PartnerBox.isTrigger);
        Assert.False(probe.PartnerBox.enabled);
        // Door is inactive and could still be the target of a reference.
        Assert.False(probe.PartnerTransform.gameObject.activeSelf);
        Assert.Equal(("Unlit/Color", Color.green), (probe.Look!.shader!.name, probe.Look.color));
    }

    /// <summary>
    /// Registers a template under the path "Enemies/Guard", given as a function that reads it from
    /// JSON. The "Enemy" tag is added first because the template uses it and the scenes below
    /// declare no tags. Its probe refers to its own child Head, which lets tests see whether a
    /// copy's reference moves along with the copy.
    /// </summary>
    static void RegisterGuard()
    {
        Tags.Add("Enemy");
        Prefabs.Register("Enemies/Guard", () => SceneDocumentReader.ReadTemplate(JObject.Parse("""
            { "name": "Guard", "tag": "Enemy",
              "components": [ {"type": "DocumentProbe", "fields": {"Count": 1, "Label": "guard", "Partner": {"ref": "Guard/Head"}}} ],
              "children": [ { "name": "Head", "transform": {"position": [0, 1.7, 0]},
                              "components": [ {"type": "BoxCollider", "fields": {"size": [0.3, 0.3, 0.3]}} ] } ] }
            """), "Enemies/Guard"));
    }

    [Fact]
    public void A_template_entry_places_a_copy_with_its_overrides_before_Awake()
    {
        RegisterGuard();
        // The first entry places the template as it is. The second renames it and changes it:
        // components and children that the template already has are matched and altered, others
        // are added. Its references use the new name, "Guard 2/Head".
        LoadScene("""
            { "objects": [
                { "template": "Enemies/Guard" },
                { "template": "Enemies/Guard", "name": "Guard 2", "layer": 3,
                  "transform": {"position": [5, 0, 2], "rotation": [0, 90, 0]},
                  "components": [ {"type": "DocumentProbe", "fields": {"Count": 5}}, {"type": "SphereCollider"} ],
                  "children": [
                    { "name": "Head", "components": [ {"type": "BoxCollider", "fields": {"size": [1, 1, 1]}} ] },
                    { "name": "Radio", "components": [ {"type": "DocumentProbe", "fields": {"Partner": {"ref": "Guard 2/Head"}}} ] } ] }
              ] }
            """);

        Assert.Empty(Errors);
        var first = GameObject.Find("Guard")!;
        var second = GameObject.Find("Guard 2")!;
        var firstProbe = first.GetComponent<DocumentProbe>()!;
        var secondProbe = second.GetComponent<DocumentProbe>()!;
        Assert.Equal((1, 1, "guard", "Enemy"), (firstProbe.Count, firstProbe.CountInAwake, firstProbe.Label, first.tag));
        // Count is 5 in Awake as well, so the override came before Awake. The label and tag, which
        // the entry does not mention, are still those of the template.
        Assert.Equal((5, 5, "guard", "Enemy", 3), (secondProbe.Count, secondProbe.CountInAwake, secondProbe.Label, second.tag, second.layer));
        Assert.Equal(new Vector3(5, 0, 2), second.transform.position);
        Assert.NotNull(second.GetComponent<SphereCollider>());
        Assert.Null(first.GetComponent<SphereCollider>());
        Assert.Equal(new Vector3(1, 1, 1), second.transform.Find("Head")!.GetComponent<BoxCollider>()!.size);
        Assert.Equal(new Vector3(0.3f, 0.3f, 0.3f), first.transform.Find("Head")!.GetComponent<BoxCollider>()!.size);
        // Head was matched by name and altered in place, and Radio was added; a second Head would
        // make this 3.
        Assert.Equal(2, second.transform.childCount);
        Assert.Same(second.transform.Find("Head")!.gameObject, second.transform.Find("Radio")!.GetComponent<DocumentProbe>()!.Partner);
        Assert.Same(first.transform.Find("Head")!.gameObject, firstProbe.Partner);
        // The template's own reference to its head now leads to the head of this copy, not to that
        // of the template or the first guard.
        Assert.Same(second.transform.Find("Head")!.gameObject, secondProbe.Partner);
        // The overrides went into the copy alone, so later placements still start from 1.
        Assert.Equal(1, Prefabs.Get("Enemies/Guard")!.GetComponent<DocumentProbe>()!.Count);
    }

    /// <summary>
    /// The rows are a name nobody registered, a path that climbs upwards, and a value that is not a
    /// text. The quotes are part of the data, so that the number can be put into the JSON without
    /// them.
    /// </summary>
    [Theory]
    [InlineData("\"Enemies/Nobody\"", "no template")]
    [InlineData("\"../Enemies/Guard\"", "..")]
    [InlineData("7", "template name")]
    public void A_template_entry_that_cannot_be_placed_is_logged_and_skipped(string template, string said)
    {
        RegisterGuard();
        LoadScene($$"""{ "objects": [ { "template": {{template}} }, { "name": "Next" } ] }""");

        Assert.Contains(Errors, e => e.Contains(said, StringComparison.Ordinal));
        // Guard is registered, so the row with "../Enemies/Guard" would show up here if the
        // leading dots were simply dropped.
        Assert.Null(GameObject.Find("Guard"));
        Assert.NotNull(GameObject.Find("Next"));
    }

    [Fact]
    public void Sound_clips_are_named_by_their_file_under_content_audio_and_shared()
    {
        Application.contentPath = folder.Path;
        Directory.CreateDirectory(Path.Combine(folder.Path, "audio", "sfx"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "audio", "sfx", "beep.wav"), Path.Combine(folder.Path, "audio", "sfx", "beep.wav"));

        // Clip names are relative to the "audio" folder. Echo names the same file as Alarm with a
        // backslash, doubled because JSON escapes it.
        LoadScene("""
            { "objects": [
                { "name": "Alarm", "components": [ {"type": "AudioSource", "fields": {"clip": "sfx/beep.wav", "loop": true}} ] },
                { "name": "Echo", "components": [ {"type": "AudioSource", "fields": {"clip": "sfx\\beep.wav"}} ] },
                { "name": "Climber", "components": [ {"type": "AudioSource", "fields": {"clip": "../secret.wav"}} ] },
                { "name": "Missing", "components": [ {"type": "AudioSource", "fields": {"clip": "sfx/none.wav"}} ] }
              ] }
            """);

        var alarm = GameObject.Find("Alarm")!.GetComponent<Engine.Audio.AudioSource>()!;
        // 800 samples at 8000 a second are a tenth of a second, and the clip is named after its
        // file without the extension.
        Assert.Equal(("beep", 800, 8000), (alarm.clip?.name, alarm.clip?.samples, alarm.clip?.frequency));
        Assert.True(alarm.loop);
        // The same instance, so the two spellings must lead to one shared clip.
        Assert.Same(alarm.clip, GameObject.Find("Echo")!.GetComponent<Engine.Audio.AudioSource>()!.clip);
        Assert.Null(GameObject.Find("Climber")!.GetComponent<Engine.Audio.AudioSource>()!.clip);
        Assert.Null(GameObject.Find("Missing")!.GetComponent<Engine.Audio.AudioSource>()!.clip);
        // No secret.wav is ever written, so a plain "not found" would leave the clip null too; the
        // word "refused" shows that the path itself was turned down.
        Assert.Contains(Errors, e => e.Contains("refused", StringComparison.Ordinal) && e.Contains("../secret.wav", StringComparison.Ordinal));
        Assert.Contains(Errors, e => e.Contains("Missing", StringComparison.Ordinal) && e.Contains("sfx/none.wav", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_sets_its_fog_and_the_next_scene_starts_from_the_defaults()
    {
        // Two settings are bad on purpose: "fogDepth" is no setting at all, and "fogDensity" has a
        // text where a number belongs.
        LoadScene("""
            { "renderSettings": { "fog": true, "fogMode": "Linear", "fogColor": [0.6, 0.65, 0.7, 1], "fogEndDistance": 150, "fogDepth": 3, "fogDensity": "thick" },
              "objects": [ { "name": "Street" } ] }
            """);

        // The density stays at 0.01, the value it had before the bad text, while the good settings
        // around it take effect.
        Assert.Equal((true, FogMode.Linear, 150f, 0.01f), (RenderSettings.fog, RenderSettings.fogMode, RenderSettings.fogEndDistance, RenderSettings.fogDensity));
        Assert.Equal(new Color(0.6f, 0.65f, 0.7f, 1f), RenderSettings.fogColor);
        Assert.Contains(Errors, e => e.Contains("renderSettings", StringComparison.Ordinal) && e.Contains("fogDepth", StringComparison.Ordinal));
        Assert.Contains(Errors, e => e.Contains("fogDensity", StringComparison.Ordinal));
        Assert.NotNull(GameObject.Find("Street"));

        // This scene is built by code and sets no fog, so whatever is read afterwards was reset by
        // the scene change: fog off and an end distance of 300, not 150.
        SceneManager.Register(4, "Plain", _ => new GameObject("Room"));
        SceneManager.LoadScene("Plain");

        Assert.Equal((false, 300f), (RenderSettings.fog, RenderSettings.fogEndDistance));
    }

    [Fact]
    public void Bad_entries_are_logged_with_their_place_and_the_rest_is_built()
    {
        // "Speed" stands last among the fields, after five bad ones, so it can only be set if
        // reading goes on past each error. The same holds for "Next", which follows an object
        // without a name.
        LoadScene("""
            { "objects": [
                { "name": "Probe", "components": [
                    {"type": "System.IO.File"},
                    {"type": "DocumentProbe", "fields": {"Count": "many", "Hidden": 3, "Nope": 1, "Temper": "Sleepy", "Partner": {"ref": "Ghost"}, "Speed": 2}} ] },
                { "components": [] },
                { "name": "Next", "colour": "red" } ] }
            """);

        // A real .NET type is named here, yet it is refused: types are looked up among the
        // registered ones, not by their .NET name.
        Assert.Contains(Errors, e => e.Contains("\"System.IO.File\" is not registered"));
        Assert.Contains(Errors, e => e.Contains("DocumentProbe.fields.Count") && e.Contains("\"many\""));
        // Hidden is public but marked NonSerialized, and is reported just like a member that does
        // not exist.
        Assert.Contains(Errors, e => e.Contains("no member \"Hidden\""));
        Assert.Contains(Errors, e => e.Contains("no member \"Nope\""));
        Assert.Contains(Errors, e => e.Contains("Temper") && e.Contains("Sleepy"));
        Assert.Contains(Errors, e => e.Contains("no object \"Ghost\""));
        // An object without a name can only be pointed at by its index, counted from 0, so the
        // second entry is objects[1].
        Assert.Contains(Errors, e => e.Contains("objects[1]") && e.Contains("\"name\""));
        Assert.Contains(Errors, e => e.Contains("\"Next\"") && e.Contains("unknown key \"colour\""));
        var probe = GameObject.Find("Probe")!.GetComponent<DocumentProbe>()!;
        // Count and Hidden keep their default of 0, since a value that cannot be read leaves its
        // field alone.
        Assert.Equal((0, 2f, 0), (probe.Count, probe.Speed, probe.Hidden));
        Assert.True(GameObject.Find("Next").Exists());
    }

    // A volume's profile names its effects by kind; a kind that is no post effect is logged and the volume keeps the rest.
    [Fact]
    public void A_volume_profile_is_read_as_its_effects_by_kind()
    {
        // Has to come before the load, as the type name in the document is looked up while it is
        // read.
        SceneComponentTypes.Register<PostProcessVolume>();
        LoadScene("""
            { "objects": [
                { "name": "Grade", "components": [
                    {"type": "PostProcessVolume", "fields": {"priority": -5, "profile": {"ColorAdjustments": {"saturation": -20}, "Vignette": {"intensity": 0.3}}}} ] },
                { "name": "Bad", "components": [
                    {"type": "PostProcessVolume", "fields": {"profile": {"Camera": {}}}} ] } ] }
            """);

        var volume = GameObject.Find("Grade")!.GetComponent<PostProcessVolume>()!;
        Assert.True(volume.profile.TryGet<ColorAdjustments>(out var adjust));
        Assert.True(volume.profile.TryGet<Vignette>(out var vignette));
        Assert.Equal((-5f, -20f, 0.3f), (volume.priority, adjust.saturation, vignette.intensity));
        // Camera is a name the engine knows elsewhere, but a profile only accepts post effects.
        // The volume itself is still built, with an empty profile.
        Assert.Contains(Errors, e => e.Contains("\"Camera\" is no post effect"));
        Assert.Empty(GameObject.Find("Bad")!.GetComponent<PostProcessVolume>()!.profile.components);
    }

    // A particle system's settings groups are read-only properties: a document sets their members in place, and a
    // bad member is logged while the rest still take.
    [Fact]
    public void A_particle_systems_settings_groups_are_set_member_by_member()
    {
        // Both ends of the start colour are the same, so the colour read below does not depend on
        // which of them is used. "Bogus" and "particleCount" are the two members that must be
        // turned down.
        LoadScene("""
            { "objects": [
                { "name": "Fire", "components": [
                    {"type": "ParticleSystem", "fields": {
                        "main": {"loop": false, "playOnAwake": false, "startSize": {"constantMin": 0.1, "constantMax": 0.2}, "startColor": {"colorMin": "#ff8000", "colorMax": "#ff8000"}},
                        "emission": {"rateOverTime": 40, "enabled": false, "Bogus": 1},
                        "particleCount": 3}} ] } ] }
            """);

        var fire = GameObject.Find("Fire")!.GetComponent<ParticleSystem>()!;
        Assert.Equal((false, false, 0.1f, 0.2f), (fire.main.loop, fire.main.playOnAwake, fire.main.startSize.constantMin, fire.main.startSize.constantMax));
        // The red part is ff, 255 of 255, which reads as 1.
        Assert.Equal(1f, fire.main.startColor.color.r);
        Assert.Equal((40f, false), (fire.emission.rateOverTime, fire.emission.enabled));
        Assert.Contains(Errors, e => e.Contains("no member \"Bogus\""));
        Assert.Contains(Errors, e => e.Contains("no member \"particleCount\""));
        // Follows from "playOnAwake" being false, which has to be in place before the system
        // wakes.
        Assert.False(fire.isPlaying);
    }

    [Fact]
    public void A_missing_or_broken_document_is_logged_and_leaves_an_empty_scene()
    {
        // One file does not exist and the other ends in the middle of its array, so finding and
        // parsing each fail once.
        SceneManager.RegisterDocument(4, "Missing", Path.Combine(folder.Path, "none.json"));
        SceneManager.LoadScene("Missing");
        File.WriteAllText(Path.Combine(folder.Path, "broken.json"), "{ \"objects\": [");
        SceneManager.RegisterDocument(5, "Broken", Path.Combine(folder.Path, "broken.json"));
        SceneManager.LoadScene("Broken");

        // One error for each load. The second scene still becomes the active one, with no root
        // objects, so a failed document does not leave the previous scene in place.
        Assert.Equal(2, Errors.Count(e => e.StartsWith("Scene document")));
        Assert.Equal("Broken", SceneManager.GetActiveScene().name);
        Assert.Equal(0, SceneManager.GetActiveScene().rootCount);
    }

    [Fact]
    public void Prefab_and_material_files_load_as_templates_and_materials()
    {
        SceneDocumentAssets.Register();
        Application.contentPath = folder.Path;
        Directory.CreateDirectory(Path.Combine(folder.Path, "resources", "props"));
        // The file lies under "resources", and Resources.Load finds it by the path below that
        // folder, without the extension.
        File.WriteAllText(Path.Combine(folder.Path, "resources", "props", "Crate.prefab"), """
            { "name": "Crate", "components": [ {"type": "MeshFilter", "fields": {"sharedMesh": "Cube"}},
              {"type": "MeshRenderer", "fields": {"sharedMaterial": {"color": "#8b5a2b"}}}, {"type": "DocumentProbe", "fields": {"Count": 4}} ] }
            """);
        File.WriteAllText(Path.Combine(folder.Path, "resources", "props", "Gold.mat"), """{ "shader": "Standard", "color": [1, 0.8, 0], "floats": {"_Glossiness": 0.9} }""");

        var template = Resources.Load<GameObject>("props/Crate")!;
        var copy = EngineObject.Instantiate(template);
        var gold = Resources.Load<Material>("props/Gold")!;

        Assert.Empty(Errors);
        // The loaded template stays inactive and serves only to be copied. The copy woke with
        // Count already 4, as CountInAwake would otherwise still be -1.
        Assert.False(template.activeInHierarchy);
        Assert.Equal((4, 4), (copy.GetComponent<DocumentProbe>()!.Count, copy.GetComponent<DocumentProbe>()!.CountInAwake));
        Assert.NotNull(copy.GetComponent<MeshFilter>()!.sharedMesh);
        Assert.Equal((0.9f, "Standard"), (gold.GetFloat("_Glossiness"), gold.shader!.name));
    }

    // A tiling surface names its picture and the metres one repeat spans; a picture that is not there fails the
    // material with its place, so a level does not ship a plain surface unnoticed.
    [Fact]
    public void A_material_names_its_main_picture_by_resource_path_and_a_missing_one_is_an_error_with_its_place()
    {
        SceneDocumentAssets.Register();
        Application.contentPath = folder.Path;
        var textures = Directory.CreateDirectory(Path.Combine(folder.Path, "resources", "Textures")).FullName;
        File.WriteAllBytes(Path.Combine(textures, "Marble.png"), new Texture2D(8, 4).EncodeToPNG());

        var floor = SceneDocumentAssets.ReadMaterial(JObject.Parse("""{ "mainTexture": "Textures/Marble", "floats": {"_WorldTiling": 4} }"""), "Floor");
        // The name passed in, "Wall", becomes the start of the place given in the message, so that
        // the material and the key at fault can both be found from the error.
        var lost = Assert.Throws<SceneDocumentException>(() => SceneDocumentAssets.ReadMaterial(JObject.Parse("""{ "mainTexture": "Textures/Granite" }"""), "Wall"));

        // 8 by 4 is the size of the picture written above, which proves that the file was used.
        // The tiling is read back through the property constant, so that must match the
        // "_WorldTiling" key in the JSON.
        Assert.Equal((8, 4, 4f), (floor.mainTexture!.width, floor.mainTexture.height, floor.GetFloat(Material.WorldTilingProperty)));
        Assert.Contains("Wall.mainTexture", lost.Message);
        Assert.Contains("\"Textures/Granite\"", lost.Message);
    }

    [Fact]
    public void An_image_names_its_sprite_by_resource_path_and_a_framed_sprite_slices_by_its_border()
    {
        SceneDocumentAssets.Register();
        Application.contentPath = folder.Path;
        var ui = Directory.CreateDirectory(Path.Combine(folder.Path, "resources", "Ui")).FullName;
        File.WriteAllBytes(Path.Combine(ui, "Frame.png"), new Texture2D(40, 40).EncodeToPNG());
        // Shares its name with the picture beside it. "Ui/Frame" then means this description when
        // a sprite is asked for, and its "texture" leads on to the picture.
        File.WriteAllText(Path.Combine(ui, "Frame.sprite"), """{ "texture": "Ui/Frame", "border": [10, 10, 10, 10] }""");
        File.WriteAllBytes(Path.Combine(ui, "Icon.png"), new Texture2D(16, 8).EncodeToPNG());
        LoadScene("""
            { "objects": [
                { "name": "Panel", "components": [ {"type": "RectTransform", "fields": {"sizeDelta": [200, 100]}}, {"type": "Image", "fields": {"sprite": "Ui/Frame", "type": "Sliced"}} ] },
                { "name": "Icon", "components": [ {"type": "RectTransform"}, {"type": "Image", "fields": {"sprite": "Ui/Icon"}} ] },
                { "name": "Lost", "components": [ {"type": "RectTransform"}, {"type": "Image", "fields": {"sprite": "Ui/Nowhere"}} ] } ] }
            """);

        var panel = GameObject.Find("Panel")!.GetComponent<Image>()!;
        var icon = GameObject.Find("Icon")!.GetComponent<Image>()!;

        Assert.Equal(new Vector4(10, 10, 10, 10), panel.sprite!.border);
        // The sprite covers the whole picture, 40 by 40. The multiplication only turns the integer
        // height into a float, so that the tuples have the same type.
        Assert.Equal((40f, 40f), (panel.sprite.rect.width, panel.sprite.texture.height * 1f));
        Assert.True(panel.hasBorder);
        // Icon has a picture but no description file, so its sprite is the full 16 by 8 picture
        // without a border.
        Assert.Equal((16f, 8f, Vector4.Zero), (icon.sprite!.rect.width, icon.sprite.rect.height, icon.sprite.border));
        // A sprite that cannot be found costs only that field: the image is still built, and the
        // error names both the object and the path.
        Assert.Null(GameObject.Find("Lost")!.GetComponent<Image>()!.sprite);
        Assert.Contains(Errors, e => e.Contains("Lost") && e.Contains("\"Ui/Nowhere\""));
    }

    [Fact]
    public void Navigation_settings_bake_the_scene_once_its_colliders_are_enabled()
    {
        LoadScene("""
            { "navigation": {"agentRadius": 0.3, "agentHeight": 1.8},
              "objects": [ { "name": "Floor", "transform": {"scale": [20, 0.2, 20]}, "components": [ {"type": "BoxCollider"} ] } ] }
            """);
        // One frame runs before the mesh is looked at, so the test does not expect it to exist as
        // soon as LoadScene returns.
        Runtime.Tick(0.02f);

        Assert.Empty(Errors);
        Assert.Equal(0.3f, Engine.AI.NavMesh.buildSettings.agentRadius);
        // The point hangs above the floor and away from its centre; a hit within 1 unit of it
        // shows that a mesh was baked there. The agent radius alone would only show that the
        // settings were read.
        Assert.True(Engine.AI.NavMesh.SamplePosition(new Vector3(2, 0.5f, 2), out _, 1f, Engine.AI.NavMesh.AllAreas));
    }
}
