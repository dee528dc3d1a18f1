/// <summary>On a named point of a weapon model: how much nearer or farther the stand's target sits when that point is focused.</summary>
public class WeaponUIDepth : Behaviour
{
    public float OffsetDepth;
}
