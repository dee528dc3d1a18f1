/// <summary>A weapon's audio controller and how many users share it.</summary>
public class AudioControllerContainer
{
    public int Counter;
    public GameObject? AudioController;
}
