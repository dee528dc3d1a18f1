using Engine.Rendering;

/// <summary>The chassis a path car drops when it blows up while driving, with its two spark emitters.</summary>
public class CarInMotionExploded : Behaviour
{
    public bool CarOnGround;
    public ParticleSystem? SparksLeft;
    public ParticleSystem? SparksRight;

    /// <summary>The chassis hit the road: the camera shakes.</summary>
    public void OnGround()
    {
        CarOnGround = true;
        CameraShake.ShakeCamera(transform.position, 0.4f, 0.6f);
    }

    public void TurnOffSparks()
    {
        SparksLeft?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
        SparksRight?.Stop(true, ParticleSystemStopBehavior.StopEmitting);
    }

    public void DeleteSparks()
    {
        if (SparksLeft.Exists())
            Destroy(SparksLeft.gameObject);
        if (SparksRight.Exists())
            Destroy(SparksRight.gameObject);
    }
}
