/*
 * Measures the end-of-mission screen at several window sizes, checking that its parts stay inside
 * the window and that the cards keep clear of the character's stage, the buttons and one another.
 * Each test calls Open, which sets the window size, builds the canvas and screen and moves the
 * buttons to their shown positions; Span then turns elements into world-space boxes to compare.
 * The window size is shared by all tests, so it is recorded at construction and restored in
 * Dispose.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Challenges;

namespace Game.Tests.EndScreen;

/// <summary>The shipped end-of-mission screen on the mission canvas, which keeps one pixel per unit, at small and large windows.</summary>
public sealed class EndScreenLayoutTests : IDisposable
{
    readonly ChallengeFixture fixture = new();
    /// <summary>
    /// Read when the test object is created, before Open changes the size.
    /// </summary>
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
        var screen = Open(width, height);

        var parts = new[] { "Result", "Buttons" }.SelectMany(group => Children(screen.transform.Find(group)!)).ToList();
        // Assert.All passes on an empty list, so this makes sure that the parts were really found.
        Assert.Contains(parts, p => p.name == "Status");
        Assert.All(parts, part =>
        {
            var (min, max) = Span(part);
            Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= width && max.Y <= height,
                $"{part.name} spans {min}..{max}, outside the {width}x{height} window");
        });
        // From 720 pixels of height the screen must keep its full size; the 540 and 600 pixel
        // windows may scale it down.
        if (height >= 720)
            Assert.Equal(Vector3.One, screen.transform.localScale);
    }

    // The cards a mission's end shows (the upgrade cards are never offered) stand on the dark backdrop, left of the
    // character's stage, none over another nor under a button.
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    public void The_cards_stand_on_the_backdrop_clear_of_the_characters_stage_and_of_one_another(int width, int height)
    {
        var screen = Open(width, height);
        // The camera's rect is given in fractions of the window, so its left edge times the width
        // is the pixel column where the stage begins.
        var stage = Resources.Load<GameObject>("UiElements/EndMissionCharacterHolder")!.GetComponentInChildren<Camera>(true)!.rect.x * width;

        // The backdrop's right edge lies on its right anchor.
        var (root, edge) = (Span(screen.transform), screen.transform.Find("Backdrop")!.GetComponent<RectTransform>()!.anchorMax.X);
        // Interpolates between the root's edges: a root from 0 to 1280 with an anchor of 0.5 would
        // put the edge at 640.
        var backdrop = root.Min.X + edge * (root.Max.X - root.Min.X);
        var cards = new[] { "Reward", "Experience", "Tokens", "Challenges" }.Select(name => (Name: name, Span: Span(screen.transform.Find("Result/" + name)!))).ToList();
        var buttons = Children(screen.transform.Find("Buttons")!).Select(b => (Name: b.name, Span: Span(b))).ToList();
        Assert.All(cards, card =>
        {
            Assert.True(card.Span.Max.X <= backdrop && card.Span.Max.X <= stage,
                $"{card.Name} reaches x = {card.Span.Max.X}; the backdrop ends at {backdrop}, the stage starts at {stage}");
            // Compares each card with the other cards and the buttons, leaving itself out by name.
            // Buttons are not compared with one another.
            Assert.All(cards.Concat(buttons).Where(other => other.Name != card.Name), other =>
                Assert.False(Overlap(card.Span, other.Span), $"{card.Name} ({card.Span.Min}..{card.Span.Max}) lies over {other.Name} ({other.Span.Min}..{other.Span.Max})"));
        });
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch, such as 0..100 and 100..200, do not
    /// overlap.
    /// </summary>
    static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    static GameObject Open(int width, int height)
    {
        Application.contentPath = RepositoryPaths.Content;
        GameScenes.RegisterComponents();
        EngineSandbox.SetScreenSize(width, height);
        var canvas = new GameObject("CanvasNewImported", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var screen = EngineObject.Instantiate(Resources.Load<GameObject>("UiElements/EndMissionV2")!, canvas.transform);
        EngineSandbox.Tick(2, 0.02f);
        // The buttons slide in, so they are put in place at once, inactive ones included;
        // otherwise they would be measured off their resting positions.
        foreach (var button in screen.GetComponentsInChildren<ShowHideWithMove>(true))
            button.ShowInstantly();
        EngineSandbox.Tick(1, 0.02f);
        return screen;
    }

    static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.childCount).Select(parent.GetChild);

    /// <summary>
    /// Takes the smallest and largest value per axis over all four corners, so the result does not
    /// depend on the corner order or on rotation.
    /// </summary>
    static (Vector3 Min, Vector3 Max) Span(Transform element)
    {
        var corners = new Vector3[4];
        element.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3])),
            Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3])));
    }
}
