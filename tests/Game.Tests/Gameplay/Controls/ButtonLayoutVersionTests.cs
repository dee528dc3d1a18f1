/*
 * Checks when ButtonLayout.Load keeps the layout in the key-value store and when it overwrites it
 * with the shipped default. Moved makes a copy of the default with one button shifted to (11, 22),
 * so the position read back tells which of the two was loaded.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Hud;

/// <summary>The saved touch layout carries its version: a player's layout of this version is kept, any other is replaced by the shipped default.</summary>
public sealed class ButtonLayoutVersionTests : IDisposable
{
    readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Parsing and writing without formatting removes whitespace differences, so the string
    /// comparisons test the content and its order.
    /// </summary>
    static string ShippedDefault() =>
        JObject.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Content, ButtonLayout.DefaultDocument))).ToString(Formatting.None);

    /// <summary>
    /// A null version removes the property altogether instead of writing a JSON null.
    /// </summary>
    static string Moved(JToken? version)
    {
        var document = JObject.Parse(ShippedDefault());
        document["Buttons"]!["RightShoot2"]!["CustomPos"] = new JArray(11, 22);
        if (version is null)
            document.Remove("Version");
        else
            document["Version"] = version;
        return document.ToString(Formatting.None);
    }

    [Fact]
    public void The_first_start_stores_the_exact_shipped_default_and_a_saved_layout_of_this_version_survives_every_reload()
    {
        Assert.False(KeyValueStore.HasKey(ButtonLayout.StoreKey));
        Assert.NotNull(ButtonLayout.Load());
        Assert.Equal(ShippedDefault(), KeyValueStore.GetString(ButtonLayout.StoreKey));

        var saved = Moved(ButtonLayout.Version);
        KeyValueStore.SetString(ButtonLayout.StoreKey, saved);
        new GameObject("Editor").AddComponent<CustomizeControl>().ReloadData();
        Assert.Equal(new Vector2(11, 22), ButtonLayout.Load()!["RightShoot2"].CustomPos);
        // The stored text must be identical, so neither the editor's reload nor Load may rewrite a
        // current layout.
        Assert.Equal(saved, KeyValueStore.GetString(ButtonLayout.StoreKey));
    }

    /// <summary>
    /// Besides a different number and a missing version, these cover a version given as a string,
    /// valid JSON that is not an object, and text that does not parse.
    /// </summary>
    public static TheoryData<string> Outdated => [Moved(7), Moved(null), Moved("8"), "[1,2]", "not json"];

    [Theory]
    [MemberData(nameof(Outdated))]
    public void A_saved_layout_of_another_version_or_none_is_replaced_by_the_default(string saved)
    {
        KeyValueStore.SetString(ButtonLayout.StoreKey, saved);

        Assert.Equal(new Vector2(520, -150), ButtonLayout.Load()!["RightShoot2"].CustomPos);
        Assert.Equal(ShippedDefault(), KeyValueStore.GetString(ButtonLayout.StoreKey));
    }
}
