/// <summary>The campaign's linear mission sequence as a data set.</summary>
public class LinearProgressionSet : Set
{
    public List<LinearSequence> Missions = [];
}
