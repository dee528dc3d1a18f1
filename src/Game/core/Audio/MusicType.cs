/// <summary>
/// Chooses what MusicControl.PlayMusic starts after stopping the current music.
/// </summary>
public enum MusicType
{
    Menu = 0,
    Mission = 1,
}
