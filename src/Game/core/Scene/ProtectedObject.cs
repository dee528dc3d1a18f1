/// <summary>A flag authored in scenes.</summary>
public class ProtectedObject : Behaviour
{
    public bool IsAlive;
}
