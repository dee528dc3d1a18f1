/// <summary>A weapon's recoil: the base kick and its random parts.</summary>
// Serializable: every copy of a weapon gets its own record.
[Serializable]
public class StabilityClass
{
    public Vector2 RecoilDirection;
    public float RecoilDirectionXRandom = 0.2f;
    public float RecoilDirectionYRandom = 0.2f;
}
