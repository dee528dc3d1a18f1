/// <summary>A scene marker without behaviour.</summary>
public class DepositBoxCamera : Behaviour
{
}
