/// <summary>
/// Receives a character's reload animation events by name and passes each to its subscribers (the firearm it holds).
/// </summary>
public class AnimationEvents : Behaviour
{
    public delegate void ClipOut();
    public delegate void ClipIn();
    public delegate void EndOfLoop();
    public delegate void EndOfLoop1();
    public delegate void EndOfReload();
    public delegate void Open();
    public delegate void Close();
    public delegate void ReloadingDropShell();

    /// <summary>
    /// Handlers stay attached until they are removed, so a subscriber that changes hands must
    /// unsubscribe or it will keep reacting to this character's reloads.
    /// </summary>
    public event ClipOut? OnClipOut;
    public event ClipIn? OnClipIn;
    public event EndOfLoop? OnEndOffLoop;
    public event EndOfLoop1? OnEndOffLoop1;
    public event EndOfReload? OnReloadEnd;
    public event Open? OnOpen;
    public event Close? OnClose;
    public event ReloadingDropShell? OnDropShell;

    /// <summary>
    /// The animation events find these methods by name, so renaming one breaks its link to the
    /// clips. Handlers run at once, within the call, and an event without subscribers is skipped.
    /// </summary>
    public void ReloadingClipOut() => OnClipOut?.Invoke();

    public void ReloadingClipIn() => OnClipIn?.Invoke();

    public void ReloadingEndOfLoop() => OnEndOffLoop?.Invoke();

    /// <summary>
    /// Raises a separate event from ReloadingEndOfLoop, so a handler on one does not hear the
    /// other.
    /// </summary>
    public void ReloadingEndOfLoop1() => OnEndOffLoop1?.Invoke();

    public void ReloadEnd() => OnReloadEnd?.Invoke();

    public void OpenWeapon() => OnOpen?.Invoke();

    public void CloseWeapon() => OnClose?.Invoke();

    public void DropShell() => OnDropShell?.Invoke();
}
