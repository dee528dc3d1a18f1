/// <summary>Marks a tear-gas bomb template; the smoke itself is the bomb's <see cref="SmokeBomb"/>.</summary>
public class TearGasBomb : Behaviour
{
}
