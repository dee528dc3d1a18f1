/// <summary>A button and the world positions of its action points, as the scene registry keeps them.</summary>
public class ButtonActionPosition
{
    public New3dButtons? Button;
    public List<Vector3> ActionPositions = [];
}
