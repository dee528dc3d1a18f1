using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Challenges;

namespace Game.Tests.EndScreen;

/// <summary>The shipped end-of-mission screen on the mission canvas, which keeps one pixel per unit, at small and large windows.</summary>
public sealed class EndScreenLayoutTests : IDisposable
{
    readonly ChallengeFixture fixture = new();
    readonly (int Width, int Height) window = (Engine.Rendering.Screen.width, Engine.Rendering.Screen.height);

    public void Dispose()
    {
        EngineSandbox.SetScreenSize(window.Width, window.Height);
        fixture.Dispose();
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    public void The_title_every_card_and_the_buttons_lie_inside_the_window(int width, int height)
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.RegisterComponents();
        EngineSandbox.SetScreenSize(width, height);
        var canvas = new GameObject("CanvasNewImported", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var screen = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/EndMissionV2")!, canvas.transform);
        EngineSandbox.Tick(2, 0.02f);
        foreach (var button in screen.GetComponentsInChildren<ShowHideWithMove>(true))
            button.ShowInstantly();
        EngineSandbox.Tick(1, 0.02f);

        var parts = new[] { "Result", "Buttons" }.SelectMany(group => Children(screen.transform.Find(group)!)).ToList();
        Assert.Contains(parts, p => p.name == "Status");
        Assert.All(parts, part =>
        {
            var (min, max) = Span(part);
            Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= width && max.Y <= height,
                $"{part.name} spans {min}..{max}, outside the {width}x{height} window");
        });
        if (height >= 720)
            Assert.Equal(Vector3.One, screen.transform.localScale);
    }

    static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.childCount).Select(parent.GetChild);

    static (Vector3 Min, Vector3 Max) Span(Transform element)
    {
        var corners = new Vector3[4];
        element.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3])),
            Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3])));
    }
}
