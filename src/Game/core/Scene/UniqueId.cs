/// <summary>An id authored in scenes.</summary>
public class UniqueId : Behaviour
{
    public int UniqueID;
}
