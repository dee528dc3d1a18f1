/// <summary>The HUD's holder of the damage-direction arrows; arrows come from the misc pool and go back by being deactivated.</summary>
public class HitArrowContainer : Behaviour
{
    public const string ArrowTemplate = "HitArrow";

    /// <summary>The arrow placed last.</summary>
    public GameObject? newArrow;

    // Every arrow the pool holds can hang here at once: room for them all, so the first hits of a fight grow nothing.
    protected override void Awake() => transform.EnsureChildCapacity(transform.childCount + CombatEffectTemplates.CopiesOf(ArrowTemplate));

    /// <summary>Shows an arrow toward a hit from <paramref name="dir"/>; the angle and magnitude are the caller's and change nothing.</summary>
    public void InstantiateHitArrow(float angleArg, float magnitudeArg, Vector3 dir)
    {
        if (ResourceManager.SpawnMisc(ArrowTemplate) is not { } arrow)
            return;
        arrow.SetParent(transform, false);
        arrow.localScale = Vector3.One;
        arrow.localPosition = Vector3.Zero;
        newArrow = arrow.gameObject;
        if (arrow.GetComponent<HudHitArrow>() is { } hud)
        {
            hud.Direction = dir;
            hud.ShowArrow();
        }
        if (!newArrow.activeSelf)
            newArrow.SetActive(true);
    }

    public void RemoveArrow(GameObject arrowGo) => arrowGo.SetActive(false);
}
