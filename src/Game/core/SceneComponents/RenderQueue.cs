/// <summary>
/// Names base queue numbers to which SetRenderQueueInChildren adds an offset: Geometry with 10
/// gives 2010.
/// </summary>
public enum RenderQueue
{
    Background = 1000,
    Geometry = 2000,
    Transparent = 3000,
    Overlay = 4000,
}
