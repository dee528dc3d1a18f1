/// <summary>Marks a left-hand grip node of a weapon model and the kind of grip it is.</summary>
public class LeftHandPosition : Behaviour
{
    public Enumerations.GripType GrypType;
}
