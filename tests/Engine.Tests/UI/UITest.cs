using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A clean engine per test, a screen of a chosen size and helpers to build UI trees.</summary>
public abstract class UITest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected readonly UIInputSimulator input = new();

    readonly EngineSandbox engine = new();

    protected UITest()
    {
        Screen.SetSize(800, 600);
        EventSystem.inputSource = input;
    }

    public void Dispose() => engine.Dispose();

    protected static Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    protected static EventSystem MakeEventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>A rectangle with both anchors at <paramref name="anchor"/>, its pivot in the middle, at <paramref name="position"/>.</summary>
    protected static RectTransform MakeRect(Transform parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(parent, false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = anchor ?? new Vector2(0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>Stretches the rect over its parent.</summary>
    protected static void Stretch(RectTransform rect)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        rect.anchoredPosition = Vector2.Zero;
    }

    protected static T Add<T>(RectTransform rect) where T : Component => rect.gameObject.AddComponent<T>();

    /// <summary>The rect's lower-left corner and size in world space (screen pixels for screen canvases).</summary>
    protected static (float x, float y, float w, float h) WorldRect(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    protected static void Tick(int frames = 1) => EngineSandbox.Tick(frames, Frame);

    /// <summary>Presses, optionally moves in steps, and releases the mouse, a frame per step.</summary>
    protected void Click(Vector2 at)
    {
        input.SetPointer(-1, at, true);
        Tick();
        input.SetPointer(-1, at, false);
        Tick();
    }

    protected void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        input.SetPointer(-1, from, true);
        Tick();
        for (var i = 1; i <= steps; i++)
        {
            input.SetPointer(-1, Vector2.Lerp(from, to, i / (float)steps), true);
            Tick();
        }
        input.SetPointer(-1, to, false);
        Tick();
    }
}
