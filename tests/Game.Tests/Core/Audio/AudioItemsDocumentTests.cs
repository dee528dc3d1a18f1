using System.Numerics;
using Engine;
using Engine.Toolkit.AudioItems;

namespace Game.Tests.Ambience;

public class AudioItemsDocumentTests : AmbienceTest
{
    static string Authored => Path.Combine(Application.contentPath, SceneAudioItems.DocumentPath);

    [Fact]
    public void TheAuthoredDocumentGivesEveryFootstepAndShoutWithReadableShortMonoClips()
    {
        var items = SceneAudioItems.Load(Authored).SelectMany(c => c.Items).ToDictionary(i => i.Name);
        string[] shouts =
        [
            "SecurityGuard1Shout", "SecurityGuard2Shout", "CopShoutsSearching", "CopShoutsFirefight", "CopShoutsBeforeFirefight",
            "SWATShoutsSearching", "SWATShoutsFirefight", "ThugsSearching", "ThugsFirefight", "CasinoGuardsSearching", "CasinoGuardsFirefight",
        ];
        var footsteps = Enum.GetValues<Enumerations.GroundMaterial>().Select(FootstepController.GetAudioID);
        foreach (var name in footsteps.Concat(shouts))
            Assert.True(items.TryGetValue(name, out var item) && item.Clips.Count > 0, name);
        Assert.All(items.Values.SelectMany(i => i.Clips), clip =>
        {
            Assert.Equal(1, clip.channels);
            Assert.InRange(clip.length, 0.1f, 1f);
        });
        Assert.DoesNotContain(Logged, l => l.Type == LogType.Error);
    }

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
        Assert.Equal(0f, sound.GetComponent<Engine.Audio.AudioSource>()!.spatialBlend);
    }
}
