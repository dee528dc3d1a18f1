/*
 * Tests the path from the audio items document to a sounding clip. SceneAudioItems.Load is checked
 * on the authored document, against a separate reading of the same files, and on broken documents,
 * which must log an error and yield no items. The last tests load the items into a scene and play
 * one by name, directly and through the button hook.
 */
using System.Numerics;
using Engine;
using Engine.Toolkit.AudioItems;
using Newtonsoft.Json.Linq;
using AudioClip = Engine.Audio.AudioClip;

namespace Game.Tests.Ambience;

public class AudioItemsDocumentTests : AmbienceTest
{
    /// <summary>
    /// Worked out at each use, so it follows the content path set at that moment.
    /// </summary>
    static string Authored => Path.Combine(Application.contentPath, SceneAudioItems.DocumentPath);

    [Fact]
    public void TheAuthoredDocumentGivesEveryFootstepAndShoutWithReadableShortMonoClips()
    {
        // ToDictionary throws on a repeated key, so an item name used twice fails here, even
        // across categories.
        var items = SceneAudioItems.Load(Authored).SelectMany(c => c.Items).ToDictionary(i => i.Name);
        string[] shouts =
        [
            "SecurityGuard1Shout", "SecurityGuard2Shout", "CopShoutsSearching", "CopShoutsFirefight", "CopShoutsBeforeFirefight",
            "SWATShoutsSearching", "SWATShoutsFirefight", "ThugsSearching", "ThugsFirefight", "CasinoGuardsSearching", "CasinoGuardsFirefight",
        ];
        // The names come from the game's own mapping of every ground material, so a material added
        // without an item fails the test.
        var footsteps = Enum.GetValues<Enumerations.GroundMaterial>().Select(FootstepController.GetAudioID);
        foreach (var name in footsteps.Concat(shouts))
            Assert.True(items.TryGetValue(name, out var item) && item.Clips.Count > 0, name);
        // This covers the clips of all items in the document, not only the footsteps and shouts
        // named above.
        Assert.All(items.Values.SelectMany(i => i.Clips), clip =>
        {
            Assert.Equal(1, clip.channels);
            Assert.InRange(clip.length, 0.1f, 1f);
        });
        Assert.DoesNotContain(Logged, l => l.Type == LogType.Error);
    }

    [Fact]
    public void TheAuthoredItemsHoldEachClipAsItsFileReadAloneGivesItInTheDocumentsOrder()
    {
        var document = JObject.Parse(File.ReadAllText(Authored));
        var folder = Path.GetDirectoryName(Authored)!;
        // The sample count is per channel, so the buffer needs samples times channels.
        static float[] Samples(AudioClip clip)
        {
            var samples = new float[clip.samples * clip.channels];
            clip.GetData(samples, 0);
            return samples;
        }
        // Reads the document without the loader: clip paths are taken relative to the document's
        // folder, and each file is read by itself.
        var readAlone = document["Categories"]!.SelectMany(c => c["Items"]!)
            .Select(i => ((string)i["Name"]!, i["Clips"]!.Select(f => AudioClip.LoadWav(Path.Combine(folder, (string)f!))!).Select(c => (c.name, c.frequency, Samples(c))).ToList()))
            .ToList();

        var read = SceneAudioItems.Load(Authored).SelectMany(c => c.Items)
            .Select(i => (i.Name, i.Clips.Select(c => (c.name, c.frequency, Samples(c))).ToList())).ToList();

        // Zip stops at the shorter list, so without this count a missing item at the end would go
        // unnoticed.
        Assert.Equal(readAlone.Count, read.Count);
        Assert.All(readAlone.Zip(read), pair => Assert.Equivalent(pair.First, pair.Second, strict: true));
    }

    /// <summary>
    /// The cases are a value of the wrong type, text that is not JSON, a clip path that climbs out
    /// of the folder, and a clip file that does not exist. In the last case the item itself is well
    /// formed but is still left out.
    /// </summary>
    [Theory]
    [InlineData("{ \"Categories\": [ { \"Name\": \"A\", \"Items\": [ { \"Name\": \"X\", \"Volume\": \"loud\" } ] } ] }", "cannot read")]
    [InlineData("{ not json", "cannot read")]
    [InlineData("{ \"Categories\": [ { \"Name\": \"A\", \"Items\": [ { \"Name\": \"X\", \"Clips\": [\"../../secret.wav\"] } ] } ] }", "bad clip file")]
    [InlineData("{ \"Categories\": [ { \"Name\": \"A\", \"Items\": [ { \"Name\": \"X\", \"Clips\": [\"missing.wav\"] } ] } ] }", "no clip that could be read")]
    public void ABrokenDocumentIsLoggedAndGivesNoItems(string text, string logged)
    {
        var path = Path.Combine(Path.GetTempPath(), "audio-items-" + Guid.NewGuid() + ".json");
        File.WriteAllText(path, text);
        try
        {
            // Items are counted across categories, so a category left empty would still pass.
            Assert.Empty(SceneAudioItems.Load(path).SelectMany(c => c.Items));
            Assert.Contains(Logged, l => l.Type == LogType.Error && l.Message.Contains(logged));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void TheSceneComponentMakesTheItemsPlayableByName()
    {
        LoadAudioItems();
        Assert.NotNull(AudioController.PlaySound("CopShoutsSearching", Vector3.Zero));
        Assert.Equal(["CopShoutsSearching"], Sounding());
    }

    [Fact]
    public void TheButtonHookPlaysItsItemFlat()
    {
        LoadAudioItems();
        var hook = new GameObject("Swipe").AddComponent<PlayAudioControllerSound>();
        hook.AudioItemName = "CopShoutsSearching";

        hook.OnClick();

        var sound = Assert.Single(EngineObject.FindObjectsOfType<AudioObject>(), s => s.IsPlaying);
        Assert.Equal("CopShoutsSearching", sound.ItemName);
        // A spatial blend of 0 means the sound is purely 2D, with no position in the scene.
        Assert.Equal(0f, sound.GetComponent<Engine.Audio.AudioSource>()!.spatialBlend);
    }
}
