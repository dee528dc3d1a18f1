using Engine.Rendering;

/// <summary>The MVP stage of a multiplayer mission scene: places handed out in turn, its lights and its camera.</summary>
public class MVPPositions : Behaviour
{
    // Room round the crew at the picture's sides, and the height the camera aims at: the players' chests.
    const float SideMargin = 1.2f;
    const float AimHeight = 1f;

    public List<Transform> Positions = [];
    public List<Light> Lights = [];
    public Camera? MVPCamera;
    public Engine.Animation.Animator? MVPCameraAnimator;

    int positionIndex;
    Vector3? _cameraHome;

    /// <summary>The next place, starting over at the first when all were given.</summary>
    public Transform? GetTransform()
    {
        if (Positions.Count == 0)
            return null;
        if (positionIndex >= Positions.Count)
            positionIndex = 0;
        return Positions[positionIndex++];
    }

    /// <summary>The places handed out so far; all of them once every place was given.</summary>
    public IEnumerable<Transform> TakenPlaces() => Positions.Take(positionIndex);

    /// <summary>
    /// Turns the camera to the middle of the taken places and draws it back until they fit across its view at the
    /// view's own aspect, so a crew of any size stands in the middle of any window.
    /// </summary>
    public void FrameTakenPlaces()
    {
        if (!MVPCamera.Exists() || TakenPlaces().Where(p => p.Exists()).Select(p => p.position).ToList() is not { Count: > 0 } places)
            return;
        var view = MVPCamera.transform;
        _cameraHome ??= view.position;
        var right = view.right;
        var forward = view.forward;
        var across = places.Select(p => Vector3.Dot(p, right)).ToList();
        var middle = places.Aggregate(Vector3.Zero, (sum, p) => sum + p) / places.Count + new Vector3(0f, AimHeight, 0f);
        middle += right * ((across.Max() + across.Min()) / 2f - Vector3.Dot(middle, right));
        var homeDistance = Vector3.Dot(middle - _cameraHome.Value, forward);
        var halfWidth = (across.Max() - across.Min()) / 2f + SideMargin;
        var halfAngle = MathF.Atan(MathF.Tan(MVPCamera.fieldOfView * MathF.PI / 360f) * MVPCamera.aspect);
        view.position = middle - forward * MathF.Max(homeDistance, halfWidth / MathF.Tan(halfAngle));
    }

    /// <summary>The stage's objects are its children and show with it; nothing more to switch on.</summary>
    public void TurnOnMVPObjects()
    {
    }
}
