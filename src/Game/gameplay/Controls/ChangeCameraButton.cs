/// <summary>A button for switching camera views, kept for layouts that name it; there is only one view to switch to.</summary>
public class ChangeCameraButton : Behaviour
{
    public void ChangeCamera()
    {
    }
}
