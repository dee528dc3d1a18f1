/// <summary>The local player's cover taking; releasing the movement input asks it for cover.</summary>
public class GetCover : Behaviour
{
    /// <summary>How many times the player let go of the movement input; the cover choice itself lands with cover taking.</summary>
    public int FingerUps { get; private set; }

    public void CheckCoverOnFingerUp() => FingerUps++;
}
