/// <summary>A scene marker without behaviour.</summary>
public class AutoSetupLodGroup : Behaviour
{
}
