/// <summary>Marks a decal object with its kind.</summary>
public class Decail : Behaviour
{
    public enum DecailType
    {
        BulletHole,
        RocketChar,
    }

    public DecailType _decailType;
}
