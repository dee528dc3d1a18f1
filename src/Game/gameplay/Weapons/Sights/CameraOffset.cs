/// <summary>A marker on sight models; it carries nothing and does nothing.</summary>
public class CameraOffset : Behaviour
{
}
