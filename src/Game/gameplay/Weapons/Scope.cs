/// <summary>A sight model's zoom, read by the camera and the weapon set-up.</summary>
public class Scope : Behaviour
{
    /// <summary>Scope factor 0 to 1 for the camera's aim zoom.</summary>
    public float ZoomFactor;

    /// <summary>An optical scope makes its weapon a sniper weapon.</summary>
    public bool OpticalZoom;

    /// <summary>Camera field of view through the scope, in degrees.</summary>
    public float SniperScopeZoomFov = 10f;
}
