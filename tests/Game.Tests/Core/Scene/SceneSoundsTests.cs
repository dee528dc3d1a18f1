using Engine.Toolkit.AudioItems;
using Game.Tests.Scene;

namespace Game.Tests.Ambience;

/// <summary>The shipped scenes give their buttons and HUD the sound items those ask for by name.</summary>
public sealed class SceneSoundsTests : IDisposable
{
    readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    public static TheoryData<int, string, string[]> Scenes => new()
    {
        // The lobby's countdown and its weapon buttons.
        { GameScenes.MenuIndex, GameScenes.MenuNew, ["MenuClick1", "MenuClickWeapon1", "MissionFadeOut"] },
        // The crime map's points coming and going, and the mission panel's tabs.
        { GameScenes.MenuIndex, GameScenes.MenuNew, ["CrimeMapRadarpointAppear", "CrimeMapRadarpointDisappear", "TabSwooshIn", "TabSwooshOut"] },
        // The respawn screen's weapon pick and the score's lead change.
        { GameScenes.PvPYardIndex, GameScenes.PvPYardScene, ["MenuClickWeapon1", "MenuClickWeapon3", "Boost"] },
        // A flash bang's and a tear-gas grenade's screen effects in a heist, and its intro's transition.
        { 5, SceneFixture.BankScene, ["Flashbang", "TearGas", "Transition"] },
        // Every shipped gun's shot, silenced shot, magazine out and in, and empty click, by its audio name; the
        // enemies' and companions' guns are objects named "Gun".
        { 5, SceneFixture.BankScene, GunSounds() },
    };

    static string[] GunSounds() =>
        [.. Directory.GetFiles(Path.Combine(SceneFixture.ContentFolder(), "bundles", "weapons"), "*.prefab")
            .Where(file => File.ReadAllText(file).Contains("\"type\": \"Ak47\"", StringComparison.Ordinal)).Select(Path.GetFileNameWithoutExtension).Append("Gun")
            .SelectMany(gun => new[] { "Normal_", "Silenced_", "ClipOut_", "ClipIn_", "Empty_" }.Select(kind => kind + gun))];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_plays_the_sounds_its_screens_name(int index, string scene, string[] sounds)
    {
        SceneFixture.LoadShippedScene(index, scene);
        EngineSandbox.Tick(2, 1f / 30f);

        Assert.NotEmpty(sounds);
        Assert.All(sounds, name => Assert.True(AudioController.PlaySound(name) is not null, name));
        Assert.DoesNotContain(fixture.Log, l => l.Text.Contains("not found", StringComparison.Ordinal));
    }
}
