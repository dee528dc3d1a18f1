/// <summary>Pause and focus state of the application.</summary>
public static class AppPaused
{
    public static bool PlayerInFocus;
}
