/// <summary>Marks where the map camera looks at a region: the object's position.</summary>
public class RegionCameraPosition : Behaviour
{
}
