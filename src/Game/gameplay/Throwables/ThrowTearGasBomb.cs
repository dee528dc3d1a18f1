/// <summary>The player's tear-gas bomb relay.</summary>
public class ThrowTearGasBomb : ThrowRelay
{
}
