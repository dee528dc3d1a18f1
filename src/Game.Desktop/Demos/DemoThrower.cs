/*
 * Two independent countdowns in Update drive the molotov and the smoke bomb; both start at zero,
 * so both are tried on the first frame.
 */
namespace Game.Desktop.Demos;

/// <summary>Lobs a molotov at the landing point now and then, and sets a smoke bomb going beside it.</summary>
public sealed class DemoThrower : Behaviour
{
    const float ThrowInterval = 8f;
    const float SmokeInterval = 20f;

    public Vector3 Landing;

    float nextThrow;
    float nextSmoke;

    protected override void Update()
    {
        nextThrow -= Time.deltaTime;
        nextSmoke -= Time.deltaTime;
        if (nextThrow <= 0f)
        {
            nextThrow = ThrowInterval;
            Lob();
        }
        // The timer restarts only when a bomb was spawned, so a null result is retried next frame,
        // whereas a failed molotov waits the full eight seconds.
        if (nextSmoke <= 0f && ResourceManager.SpawnMisc("SmokeBomb") is { } bomb)
        {
            nextSmoke = SmokeInterval;
            bomb.position = Landing + new Vector3(1.6f, 0.07f, 2f);
        }
    }

    void Lob()
    {
        var bottle = ResourceManager.SpawnMisc("Molotov");
        if (bottle is null)
            return;
        bottle.position = Landing + new Vector3(0.6f, 0.6f, -0.4f);
        var body = ResourceManager.GetRigidBodyFromCache(bottle);
        // The velocity carries the bottle back over Landing: after half a second, 0.6 - 1.2 × 0.5
        // and -0.4 + 0.8 × 0.5 both reach 0.
        if (body.Exists())
            body.velocity = new Vector3(-1.2f, 0.5f, 0.8f);
    }
}
