/*
 * Start finds the child renderers and hides them; StartTearGas shows them and sets the countdown
 * in duration. Update moves the grey level in intesity through three phases: a quick rise while
 * more than one second is left, a hold during the last second, and a slow fade below zero. The
 * renderers are then hidden and duration returns to 0, its resting value.
 */
using Engine.Rendering;
using Engine.Toolkit.AudioItems;

/// <summary>A tear-gas lens of mesh renderers that follows the player's look and clouds over for two seconds after a hit.</summary>
public class DistortionTearGass : Behaviour
{
    const float Duration = 2f;
    const string Tint = "_TintColor";

    public GameObject? PlayerLookTransform;
    public MeshRenderer[] allRenderers = [];
    public float duration;
    public float intesity;

    protected override void Start()
    {
        allRenderers = GetComponentsInChildren<MeshRenderer>();
        foreach (var renderer in allRenderers)
        {
            renderer.material.SetColor(Tint, new Color(0f, 0f, 0f, 0.5f));
            renderer.enabled = false;
        }
    }

    public void StartTearGas()
    {
        AudioController.PlaySound("TearGas", transform.position);
        // A new hit restarts the countdown but keeps intesity, so the tint does not jump.
        duration = Duration;
        foreach (var renderer in allRenderers)
            renderer.enabled = true;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (duration > 0f)
            duration -= dt;
        // The clamp stops a long frame from overshooting: at dt 0.1 the factor 1.5 becomes 1 and
        // intesity lands on 0.8.
        if (duration > 1f)
            intesity += (0.8f - intesity) * MathUtil.Clamp01(dt * 15f);
        if (duration < 0f)
        {
            // Easing toward 0 would only approach it, so the target lies below; from 0.8 the fade
            // takes about 2.2 s.
            intesity += (-0.1f - intesity) * MathUtil.Clamp01(dt);
            if (intesity < 0f)
            {
                foreach (var renderer in allRenderers)
                    renderer.enabled = false;
                duration = 0f;
            }
        }
        foreach (var renderer in allRenderers)
            renderer.material.SetColor(Tint, new Color(intesity, intesity, intesity, 0.75f));
        if (PlayerLookTransform.Exists())
            transform.SetPositionAndRotation(PlayerLookTransform.transform.position, PlayerLookTransform.transform.rotation);
    }
}
