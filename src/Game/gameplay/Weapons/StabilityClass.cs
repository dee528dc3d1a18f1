/// <summary>A weapon's recoil record for the camera kick.</summary>
public class StabilityClass
{
    public Vector2 RecoilDirection;
    public float RecoilDirectionXRandom = 0.2f;
    public float RecoilDirectionYRandom = 0.2f;
}
