public partial class Look
{
    public enum CameraSide
    {
        right,
        left,
    }

    /// <summary>
    /// Starts as right, the enum's zero value, until ChangeCameraSideState sets another.
    /// </summary>
    CameraSide _currentStance;

    public CameraSide GetCameraSide() => _currentStance;

    public void ChangeCameraSideState(CameraSide side) => _currentStance = side;
}
