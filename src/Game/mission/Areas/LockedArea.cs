/// <summary>An area that belongs to an objective; it is active while that objective runs.</summary>
public class LockedArea : Behaviour
{
    public bool IsActive;
}
