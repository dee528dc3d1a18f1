using System.Numerics;

namespace Engine.UI;

/// <summary>Scripted pointers and keys for tests: set the state, run a frame. Typed text and key presses are seen
/// during the first frame that reads them, then dropped.</summary>
public sealed class UIInputSimulator : IUIInputSource
{
    readonly List<PointerState> pointers = [];
    readonly HashSet<UIKey> pendingKeys = [];
    readonly HashSet<UIKey> keys = [];
    string pendingText = string.Empty;
    string typed = string.Empty;
    int shownFrame = -1;

    public int pointerCount => pointers.Count;

    public string inputString
    {
        get
        {
            Advance();
            return typed;
        }
    }

    public PointerState GetPointer(int index) => pointers[index];

    public bool GetKeyDown(UIKey key)
    {
        Advance();
        return keys.Contains(key);
    }

    /// <summary>Places (or moves) the pointer; a scroll delta lasts until the next call for that pointer.</summary>
    public void SetPointer(int pointerId, Vector2 position, bool pressed, Vector2 scrollDelta = default)
    {
        var state = new PointerState(pointerId, position, pressed, scrollDelta);
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].pointerId == pointerId)
            {
                pointers[i] = state;
                return;
            }
        pointers.Add(state);
    }

    public void RemovePointer(int pointerId) => pointers.RemoveAll(p => p.pointerId == pointerId);

    /// <summary>Text typed during the next frame.</summary>
    public void Type(string text) => pendingText += text;

    /// <summary>A key pressed during the next frame.</summary>
    public void PressKey(UIKey key) => pendingKeys.Add(key);

    void Advance()
    {
        if (shownFrame == Time.frameCount)
            return;
        shownFrame = Time.frameCount;
        typed = pendingText;
        pendingText = string.Empty;
        keys.Clear();
        keys.UnionWith(pendingKeys);
        pendingKeys.Clear();
    }
}
