using Engine.Rendering;
using Engine.UI;

/// <summary>Keeps a canvas element over a 3D object as the camera sees it.</summary>
public class UnprojectPosition : Behaviour
{
    public Transform? WorldObject;
    public RectTransform? Canvas;
    public Camera? CamForProjection;
    public RectTransform? TransformToProject;

    protected override void Update()
    {
        if (WorldObject.Exists() && Canvas.Exists() && CamForProjection.Exists() && TransformToProject.Exists())
            TransformToProject.anchoredPosition = MathHelper.WorldToCanvasPosition(Canvas, CamForProjection, WorldObject.position);
    }
}
