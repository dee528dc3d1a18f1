/// <summary>Marks the character node whose children are the weapon mounts, each named after its weapon and "_Position".</summary>
public class WeaponPositions : Behaviour
{
}
