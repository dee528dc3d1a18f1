using Engine.Rendering;

/// <summary>The MVP stage of a multiplayer mission scene: places handed out in turn, its lights and its camera.</summary>
public class MVPPositions : Behaviour
{
    public List<Transform> Positions = [];
    public List<Light> Lights = [];
    public Camera? MVPCamera;
    public Engine.Animation.Animator? MVPCameraAnimator;

    int positionIndex;

    /// <summary>The next place, starting over at the first when all were given.</summary>
    public Transform? GetTransform()
    {
        if (Positions.Count == 0)
            return null;
        if (positionIndex >= Positions.Count)
            positionIndex = 0;
        return Positions[positionIndex++];
    }

    /// <summary>The stage's objects are its children and show with it; nothing more to switch on.</summary>
    public void TurnOnMVPObjects()
    {
    }
}
