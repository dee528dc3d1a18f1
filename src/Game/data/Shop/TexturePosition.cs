/// <summary>
/// Places one offer popup texture; a null reference, not 0,0, means no position.
/// </summary>
public class TexturePosition
{
    public int X;
    public int Y;
}
