using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Controls;
using Game.Tests.Scene;

namespace Game.Tests.Hud;

/// <summary>
/// The bank's HUD in the middle of the mission, two objectives' banners and descriptions coming in one after the
/// other, at the window sizes a desktop opens: every visible element lies inside the window and none lies over another.
/// </summary>
public sealed class HudLayoutTests : IDisposable
{
    readonly (int Width, int Height) window = (Engine.Rendering.Screen.width, Engine.Rendering.Screen.height);
    readonly SceneFixture fixture = new();

    public void Dispose()
    {
        EngineSandbox.SetScreenSize(window.Width, window.Height);
        fixture.Dispose();
    }

    static void StartBank(int width, int height)
    {
        EngineSandbox.SetScreenSize(width, height);
        SceneFixture.LoadBankPastItsIntro();
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_bank_hud_lays_out_inside_the_window_without_overlaps(int width, int height)
    {
        StartBank(width, height);
        // The second objective comes while the first one's banner and description still show.
        foreach (var name in new[] { "OBJ_KillGuards", "OBJ_Escape" })
        {
            new ActionStartObjective { ObjectiveIndex = MissionManager.Objectives!.FindIndex(o => o.Name == name) }.ExecuteAction();
            EngineSandbox.Tick(10, 0.1f);
        }

        HudLayout.AssertApart(GameObject.Find("Hud")!.transform, width, height);
        HudLayout.AssertTextsUncrossed(GameObject.Find("Hud")!.transform, width, height);
    }

    // The crew's radio lines, the shipped missions' longest among them, stack up from the bottom, whole, while the
    // controls stand there.
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_dialogue_lines_stack_clear_of_the_bank_huds_controls(int width, int height)
    {
        StartBank(width, height);
        foreach (var text in new[] { "The dispatcher hit the alarm. SWAT is on its way.", "Month-end freight. The foreman hired riflemen, stay in cover." })
            new ActionShowConversation { Text = text, Duration = 10f }.ExecuteAction();
        EngineSandbox.Tick(2, 0.1f);

        var lines = ResourceManager.DiscussionSc!.Lines.Select(l => l.transform).ToList();
        Assert.Equal(2, lines.Count);
        HudLayout.AssertClearOf(GameObject.Find("Hud")!.transform, lines, width, height);
        foreach (var line in ResourceManager.DiscussionSc.Lines)
            HudLayout.AssertWhole(line.ReplicaText!, width, height);
    }

    // In a co-op match the HUD also carries the team-mates' list, the radar and the ping label, which shows its
    // longest reading whole.
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_co_op_hud_with_its_ping_lays_out_inside_the_window_without_overlaps(int width, int height)
    {
        Platform.Rooms.PhotonNetwork.OfflineMode = false;
        EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
        MultiplayerManager.Instance.CurrentMatch = new MPMatch();
        try
        {
            StartBank(width, height);
            // The first objectives' icons slide in together from the right edge; the row is laid out once they have.
            EngineSandbox.Tick(30, 0.1f);
            var ping = EngineObject.FindObjectOfType<PingCounter>()!;
            ping.ShowPing(999);
            EngineSandbox.Tick(2, 0.1f);

            var hud = GameObject.Find("Hud")!.transform;
            HudLayout.AssertApart(hud, width, height);
            HudLayout.AssertTextsUncrossed(hud, width, height);
            HudLayout.AssertWhole(ping.TextFps!, width, height);
        }
        finally
        {
            MultiplayerManager.Instance.CurrentMatch = null;
            Platform.Rooms.PhotonNetwork.OfflineMode = true;
        }
    }

    // The objective's target stands where the camera sees it just under the banner, the marker's mark and distance
    // above it: the marker shows, though not over the banner.
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_objective_marker_never_draws_over_the_objective_banner(int width, int height)
    {
        using var bed = new BankControls();
        EngineSandbox.SetScreenSize(width, height);
        // The game camera, off behind the intro camera until now, settles behind the player before the target is placed.
        BankControls.Frames(30);
        var hud = GameObject.Find("Hud")!.transform;
        var banner = HudLayout.Corners(GameObject.Find("ObjectiveTitle")!.GetComponent<RectTransform>()!);
        var behind = new Vector2((banner.Min.X + banner.Max.X) / 2f, banner.Min.Y - 10f);
        var target = new GameObject("BehindTheBanner").transform;
        target.position = ResourceManager.GameCamera!.ScreenToWorldPoint(new Vector3(behind.X, behind.Y, 8f));
        new ActionStartObjective { ObjectiveIndex = MissionManager.Objectives!.FindIndex(o => o.Name == "OBJ_Escape") }.ExecuteAction();
        var guide = ObjectGuideControl.ObjectGuideList.Single(g => g.Objective.Name == "OBJ_Escape");
        (guide.TargetObject, guide.GoToObjectivTarget) = (target, target);
        BankControls.Frames(100);

        var marker = HudLayout.Span(hud, guide.transform) ?? throw new InvalidOperationException("the marker shows");
        Assert.True(marker.Min.X < behind.X && marker.Max.X > behind.X, $"the marker ({marker.Min}..{marker.Max}) follows its target to x {behind.X}");
        Assert.True(marker.Max.Y <= banner.Min.Y + 1f, $"the marker ({marker.Min}..{marker.Max}) draws over the banner ({banner.Min}..{banner.Max}) at {width}x{height}");
    }
}

/// <summary>
/// The screen rectangles of a HUD's visible elements: an element is the first object under the full-screen containers
/// that shows something, its rectangle the span of what it shows. Marks that follow the world (guides, enemy health
/// bars) and the crosshair's parts lie over the picture by design and are left out.
/// </summary>
static class HudLayout
{
    static readonly HashSet<string> OverThePicture = ["HudGuides", "HpBarsPanel", "Crossair", "AditionalCrosshair", "AutomaticShootCrossHairMarker", "HitArrows", "DamageIndicator"];

    public static void AssertApart(Transform hud, int width, int height)
    {
        var elements = Elements(hud, width, height);
        var layout = string.Join("\n", elements.Select(e => $"{e.Name} {e.Min}..{e.Max}"));
        foreach (var (name, min, max) in elements)
            Assert.True(min.X >= -0.5f && min.Y >= -0.5f && max.X <= width + 0.5f && max.Y <= height + 0.5f, $"{name} spans {min}..{max}, outside the {width}x{height} window\n{layout}");
        for (var i = 0; i < elements.Count; i++)
            for (var j = i + 1; j < elements.Count; j++)
            {
                var (a, b) = (elements[i], elements[j]);
                var overlap = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
                Assert.False(overlap.X > 1f && overlap.Y > 1f, $"{a.Name} ({a.Min}..{a.Max}) and {b.Name} ({b.Min}..{b.Max}) overlap at {width}x{height}\n{layout}");
            }
    }

    // Marks laid over the HUD from outside it (the dialogue lines) cover none of its elements.
    public static void AssertClearOf(Transform hud, IEnumerable<Transform> marks, int width, int height)
    {
        var elements = Elements(hud, width, height);
        foreach (var mark in marks)
        {
            var (min, max) = Span(mark, mark) ?? throw new InvalidOperationException($"{mark.name} shows");
            Assert.True(min.X >= -0.5f && min.Y >= -0.5f && max.X <= width + 0.5f && max.Y <= height + 0.5f, $"{mark.name} spans {min}..{max}, outside the {width}x{height} window");
            foreach (var (name, elementMin, elementMax) in elements)
            {
                var overlap = Vector2.Min(max, elementMax) - Vector2.Max(min, elementMin);
                Assert.False(overlap.X > 1f && overlap.Y > 1f, $"{mark.name} ({min}..{max}) lies over {name} ({elementMin}..{elementMax}) at {width}x{height}");
            }
        }
    }

    static List<(string Name, Vector2 Min, Vector2 Max)> Elements(Transform hud, int width, int height)
    {
        var elements = new List<(string Name, Vector2 Min, Vector2 Max)>();
        Collect(hud, hud, width, height, elements);
        Assert.NotEmpty(elements);
        return elements;
    }

    // Inside an element a text may lie on a backing that holds it whole, but no bar or picture may run across it; a
    // tile's passing flash (its Effect) may.
    public static void AssertTextsUncrossed(Transform hud, int width, int height)
    {
        var shown = hud.GetComponentsInChildren<Graphic>().Where(g => Visible(hud, g) && !OverThePicture.Append("Effect").Any(n => Under(g.transform, n))).ToList();
        foreach (var text in shown.OfType<Text>())
        {
            var (min, max) = Glyphs(text);
            foreach (var other in shown.Where(g => g != text))
            {
                var (otherMin, otherMax) = Clipped(other);
                var overlap = Vector2.Min(max, otherMax) - Vector2.Max(min, otherMin);
                var holds = otherMin.X <= min.X + 0.5f && otherMin.Y <= min.Y + 0.5f && otherMax.X >= max.X - 0.5f && otherMax.Y >= max.Y - 0.5f;
                Assert.False(overlap.X > 1f && overlap.Y > 1f && !holds, $"{Path(other.transform)} ({otherMin}..{otherMax}) runs across the text \"{text.text}\" of {Path(text.transform)} ({min}..{max}) at {width}x{height}");
            }
        }
    }

    // A text whose lines need more room than its rectangle gives is cut at its edge.
    public static void AssertWhole(Text text, int width, int height)
    {
        var (min, max) = Clipped(text);
        var scale = (max.X - min.X) / MathF.Max(text.rectTransform.rect.width, 1f);
        var needed = new Vector2(text.preferredWidth, text.preferredHeight) * scale;
        Assert.True(needed.X <= max.X - min.X + 0.5f && needed.Y <= max.Y - min.Y + 0.5f,
            $"\"{text.text}\" of {Path(text.transform)} needs {needed} but has {max - min} at {width}x{height}");
    }

    static bool Under(Transform node, string name)
    {
        for (var t = node; t is not null; t = t.parent)
            if (t.name == name)
                return true;
        return false;
    }

    // The box the text's lines fill, placed in its rectangle by its alignment.
    static (Vector2 Min, Vector2 Max) Glyphs(Text text)
    {
        var (min, max) = Clipped(text);
        var scale = (max.X - min.X) / MathF.Max(text.rectTransform.rect.width, 1f);
        var size = Vector2.Min(new Vector2(text.preferredWidth, text.preferredHeight) * scale, max - min);
        var anchor = text.alignment.ToString();
        var x = anchor.EndsWith("Left", StringComparison.Ordinal) ? min.X : anchor.EndsWith("Right", StringComparison.Ordinal) ? max.X - size.X : (min.X + max.X - size.X) / 2f;
        var y = anchor.StartsWith("Lower", StringComparison.Ordinal) ? min.Y : anchor.StartsWith("Upper", StringComparison.Ordinal) ? max.Y - size.Y : (min.Y + max.Y - size.Y) / 2f;
        return (new Vector2(x, y), new Vector2(x, y) + size);
    }

    static void Collect(Transform hud, Transform node, int width, int height, List<(string, Vector2, Vector2)> elements)
    {
        for (var i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            // One parked wholly off the window (the joystick until a finger comes) is out of sight.
            if (!child.gameObject.activeSelf || OverThePicture.Contains(child.name) || Span(hud, child) is not { } span
                || span.Max.X <= 0f || span.Max.Y <= 0f || span.Min.X >= width || span.Min.Y >= height)
                continue;
            if (Container(child, width, height))
                Collect(hud, child, width, height, elements);
            else
                elements.Add((Path(child), span.Min, span.Max));
        }
    }

    // A full-screen or empty-sized object only holds the elements laid out on it.
    static bool Container(Transform node, int width, int height)
    {
        var (min, max) = Corners(node.GetComponent<RectTransform>()!);
        var size = max - min;
        return size.X >= width - 1f && size.Y >= height - 1f || size.X < 1f || size.Y < 1f;
    }

    // The span of the visible graphics under the object, none when it shows nothing; the HUD panel's own fade, which
    // brings all of it in at once, does not count.
    public static (Vector2 Min, Vector2 Max)? Span(Transform hud, Transform node)
    {
        (Vector2 Min, Vector2 Max)? span = null;
        foreach (var graphic in node.GetComponentsInChildren<Graphic>())
        {
            if (!Visible(hud, graphic))
                continue;
            var (min, max) = Clipped(graphic);
            span = span is { } s ? (Vector2.Min(s.Min, min), Vector2.Max(s.Max, max)) : (min, max);
        }
        return span;
    }

    static bool Visible(Transform hud, Graphic graphic)
    {
        if (!graphic.isActiveAndEnabled || Alpha(hud, graphic) < 0.05f || graphic is Text { text.Length: 0 })
            return false;
        var (min, max) = Clipped(graphic);
        return max.X - min.X >= 1f && max.Y - min.Y >= 1f;
    }

    // What a mask above the graphic (a weapon reel's window) lets show of it.
    static (Vector2 Min, Vector2 Max) Clipped(Graphic graphic)
    {
        var (min, max) = Corners(graphic.rectTransform);
        for (var t = graphic.transform.parent; t is not null; t = t.parent)
            if (t.GetComponent<Mask>() is { isActiveAndEnabled: true } || t.GetComponent<RectMask2D>() is { isActiveAndEnabled: true })
            {
                var (maskMin, maskMax) = Corners(t.GetComponent<RectTransform>()!);
                (min, max) = (Vector2.Max(min, maskMin), Vector2.Min(max, maskMax));
            }
        return (min, max);
    }

    static float Alpha(Transform hud, Graphic graphic)
    {
        var alpha = graphic.color.a;
        for (var t = graphic.transform; t is not null && t != hud; t = t.parent)
            if (t.GetComponent<CanvasGroup>() is { isActiveAndEnabled: true } group)
            {
                alpha *= group.alpha;
                if (group.ignoreParentGroups)
                    break;
            }
        return alpha;
    }

    public static (Vector2 Min, Vector2 Max) Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
        var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
        return (new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    static string Path(Transform node) => node.parent is { } parent && parent.name != "Hud" ? Path(parent) + "/" + node.name : node.name;
}
