using Engine.Toolkit.AudioItems;

/// <summary>The impact sound of a loose object that lands hard, played a limited number of times.</summary>
public class HitEffectOnCollisionAudio : Behaviour
{
    const float HardImpactSpeed = 3f;

    public string OnHitGroundAudio = string.Empty;
    public int MaxAudioPlays = 2;
    int played;

    void OnCollisionEnter(Collision collision)
    {
        if (collision.relativeVelocity.Length() > HardImpactSpeed)
        {
            AudioController.PlayPooled(OnHitGroundAudio);
            played++;
        }
        if (played >= MaxAudioPlays)
            Destroy(this);
    }
}
