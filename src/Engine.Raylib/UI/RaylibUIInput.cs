using Engine.InputSystem;
using Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The window's mouse, touches and keys for the UI's event system, read once a frame at the input stage.
/// Screen points are turned to pixels from the lower-left here.</summary>
public sealed class RaylibUIInput : IUIInputSource
{
    const int MousePointer = -1;

    static readonly (KeyboardKey key, UIKey ui)[] Keys =
    [
        (KeyboardKey.Backspace, UIKey.Backspace), (KeyboardKey.Delete, UIKey.Delete), (KeyboardKey.Left, UIKey.Left),
        (KeyboardKey.Right, UIKey.Right), (KeyboardKey.Home, UIKey.Home), (KeyboardKey.End, UIKey.End),
        (KeyboardKey.Enter, UIKey.Submit), (KeyboardKey.KpEnter, UIKey.Submit), (KeyboardKey.Escape, UIKey.Cancel),
    ];

    readonly List<PointerState> pointers = [];
    readonly HashSet<UIKey> down = [];
    readonly System.Text.StringBuilder typed = new();
    string text = string.Empty;

    public int pointerCount => pointers.Count;

    public string inputString => text;

    public PointerState GetPointer(int index) => pointers[index];

    public bool GetKeyDown(UIKey key) => down.Contains(key);

    /// <summary>Makes the window the event system's input and reads it at the start of every frame.</summary>
    public static void Install()
    {
        var source = new RaylibUIInput();
        EventSystem.inputSource = new FingerPointers(source);
        Runtime.AddStage(FrameStage.Input, StageOrder.WindowDevices, source.Poll);
    }

    void Poll()
    {
        pointers.Clear();
        var mouseDown = Rl.IsMouseButtonDown(MouseButton.Left);
        var mouse = Rl.GetMousePosition();
        pointers.Add(new PointerState(MousePointer, WindowSpace.Flip(mouse), mouseDown, Rl.GetMouseWheelMoveV()));
        // On a desktop the first touch mirrors the mouse; only real extra fingers count.
        if (!mouseDown)
            for (var i = 0; i < Rl.GetTouchPointCount(); i++)
            {
                var p = Rl.GetTouchPosition(i);
                pointers.Add(new PointerState(Rl.GetTouchPointId(i), WindowSpace.Flip(p), true));
            }

        down.Clear();
        foreach (var (key, ui) in Keys)
            if (Rl.IsKeyPressed(key) || Rl.IsKeyPressedRepeat(key))
                down.Add(ui);
        typed.Clear();
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(c));
        text = typed.Length == 0 ? string.Empty : typed.ToString();
    }
}
