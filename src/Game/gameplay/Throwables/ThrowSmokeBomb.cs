/// <summary>The player's smoke bomb relay.</summary>
public class ThrowSmokeBomb : ThrowRelay
{
}
