namespace Engine.InputSystem.Scripting;

/// <summary>
/// One thing a script does at <see cref="at"/> seconds: hold a key, a mouse button or a finger, move the mouse, click
/// a UI object, type text, take a screenshot, hand the input to a scripted player, or turn on one of the program's
/// script switches; or, with none of these, only wait for <see cref="waitFor"/>.
/// </summary>
public sealed class PlayScriptEvent
{
    public float at { get; init; }

    /// <summary>A key (a key-map key holds its finger) or a mouse button (Mouse0 the left), held for <see cref="hold"/> seconds.</summary>
    public string? key { get; init; }

    /// <summary>A finger at a screen point (pixels from the lower left), held for <see cref="hold"/> seconds.</summary>
    public float[]? touch { get; init; }

    public int finger { get; init; } = 1;

    /// <summary>Where the mouse pointer moves to (pixels from the lower left), as a hand on the mouse moves it.</summary>
    public float[]? mouse { get; init; }

    /// <summary>Notches the mouse wheel turns on the next frame (positive away from the hand), at the pointer.</summary>
    public float? wheel { get; init; }

    /// <summary>The name of a UI object to click in the middle of its rectangle.</summary>
    public string? click { get; init; }

    /// <summary>Where to save a picture of the screen after this frame; only a window takes it.</summary>
    public string? screenshot { get; init; }

    /// <summary>Text typed on the next frame, into the field a click has focused.</summary>
    public string? text { get; init; }

    public float hold { get; init; } = 0.1f;

    /// <summary>The name of a registered scripted player that takes the input over from now to the end.</summary>
    public string? player { get; init; }

    /// <summary>The name of a registered script switch (see <see cref="ScriptSwitches"/>), on for <see cref="hold"/> seconds.</summary>
    public string? @switch { get; init; }

    /// <summary>
    /// The name of an object the event waits for, up to <see cref="wait"/> seconds: while it waits, the events after
    /// it wait too, so a screen that takes its time to come does not shift the rest of the script off its marks.
    /// </summary>
    public string? waitFor { get; init; }

    public float wait { get; init; }

    /// <summary>
    /// Whether the frames of this wait run as fast as they go in a play otherwise kept to the wall clock (see
    /// <see cref="PlayScript.realTime"/>): a heist that talks to no other program while the script waits for its end.
    /// </summary>
    public bool unpaced { get; init; }

    /// <summary>
    /// Whether the object may not come at all, as a screen some plays show and others do not: after the whole wait
    /// the script goes on without a fault.
    /// </summary>
    public bool optional { get; init; }

    /// <summary>How many of the things an event can do this one does.</summary>
    internal int actions => (key is null ? 0 : 1) + (touch is null ? 0 : 1) + (click is null ? 0 : 1) + (screenshot is null ? 0 : 1) + (player is null ? 0 : 1)
        + (@switch is null ? 0 : 1) + (mouse is null ? 0 : 1) + (text is null ? 0 : 1) + (wheel is null ? 0 : 1);
}
