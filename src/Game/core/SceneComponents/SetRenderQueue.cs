/// <summary>A scene marker without behaviour.</summary>
public class SetRenderQueue : Behaviour
{
}
