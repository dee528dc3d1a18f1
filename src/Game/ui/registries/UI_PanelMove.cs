/// <summary>Per-panel offset settings kept with the panel; nothing reads them at run time.</summary>
public class UI_PanelMove : Behaviour
{
    public float Offset;
    public int moveY;
    public float scale;
    public bool Inverted;
}
