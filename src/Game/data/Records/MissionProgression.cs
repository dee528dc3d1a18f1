/// <summary>Position in the linear mission progression.</summary>
public class MissionProgression
{
    public int Index;
    public bool Completed;
}
