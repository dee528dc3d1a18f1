/// <summary>A right-side panel's offset setting kept with the panel; nothing reads it at run time.</summary>
public class UI_MoveRighSide : Behaviour
{
    public float Offset;
}
