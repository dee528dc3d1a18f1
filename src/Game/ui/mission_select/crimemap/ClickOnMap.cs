/// <summary>The crime map's click marker: the map camera handles the taps.</summary>
public class ClickOnMap : Behaviour
{
}
