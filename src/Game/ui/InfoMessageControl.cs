/// <summary>The short toast message. Until the toast is drawn, its text goes to the log, where the player's build shows it.</summary>
public static class InfoMessageControl
{
    public static Action<string>? Shown;

    public static void ShowInfoMessage(string text)
    {
        Debug.Log("Toast: " + text);
        Shown?.Invoke(text);
    }
}
