using Engine;
using Game.Tests.Scene;

namespace Game.Tests.LevelObjects;

/// <summary>
/// Every shipped level object that carries an action button's sign makes the sign bob over its place (the player's
/// revive button wears the same sign, but only while the player is down).
/// </summary>
public sealed class ShippedSignBobTests
{
    const string Sign = "Buttons/Button_Sign";

    /// <summary>The shipped level-object templates that place the sign, by their resource names.</summary>
    public static TheoryData<string> TemplatesWithASign()
    {
        var resources = Path.Combine(RepositoryPaths.Content, "resources");
        var names = Directory.EnumerateFiles(resources, "*.prefab", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}Player{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(file => File.ReadAllText(file).Contains($"\"template\": \"{Sign}\"", StringComparison.Ordinal))
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(resources, file), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
        return new TheoryData<string>(names);
    }

    [Theory]
    [MemberData(nameof(TemplatesWithASign))]
    public void The_sign_rises_and_falls_a_few_centimetres_over_its_place(string template)
    {
        using var fixture = new SceneFixture();
        // A lock's button keeps itself only under the safe it opens.
        var container = new GameObject("Safe", typeof(MoneyObjects));
        var button = GameObject.Instantiate(Resources.Load<GameObject>(template)!, container.transform, false);
        var sign = button.GetComponentsInChildren<FadeInOut3D>(true).Single().transform;
        var rest = sign.localPosition;

        var heights = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            EngineSandbox.Tick(1, 0.05f);
            heights.Add(sign.localPosition.Y - rest.Y);
            Assert.Equal((rest.X, rest.Z), (sign.localPosition.X, sign.localPosition.Z));
        }

        Assert.InRange(heights.Max(), 0.02f, 0.1f);
        Assert.InRange(heights.Min(), -0.1f, -0.02f);
    }
}
