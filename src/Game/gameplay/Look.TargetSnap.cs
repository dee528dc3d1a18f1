public partial class Look
{
    /// <summary>0 while the target snap turns the camera (look input and the shot kick are ignored), else 1.</summary>
    public int SensitivityFactorOnLock = 1;

    /// <summary>Starts the target snap when firing starts; the snap itself belongs to the aim assist, which picks no target yet.</summary>
    public void InitSnap(bool head)
    {
    }
}
