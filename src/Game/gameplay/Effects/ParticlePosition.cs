/// <summary>An effect that follows a transform, after everything else has moved this frame.</summary>
public class ParticlePosition : Behaviour
{
    public Transform? Trans;

    protected override void LateUpdate()
    {
        if (Trans.Exists())
            transform.SetPositionAndRotation(Trans.position, Trans.rotation);
    }
}
