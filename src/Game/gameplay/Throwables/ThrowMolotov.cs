/// <summary>The player's molotov relay.</summary>
public class ThrowMolotov : ThrowRelay
{
}
