/// <summary>A breakable cover: it switches its player trigger and breaks for good once worn down.</summary>
public class PlayerCover : Behaviour
{
    const int BreakingStrength = 16;

    public int _coverStrength;
    public bool _destroyed;
    public GameObject? CoverTrigger;
    public bool EnableCoverTrigger;

    protected override void Start()
    {
        if (CoverTrigger.Exists())
            CoverTrigger.SetActive(EnableCoverTrigger);
    }

    public void DecreaseStrength()
    {
        if (_destroyed)
            return;
        _coverStrength--;
        if (_coverStrength > BreakingStrength)
            return;
        _destroyed = true;
        var trigger = GetComponentInChildren<global::CoverTrigger>(true);
        if (trigger.Exists())
            trigger.DisableCover();
    }
}
