using Engine.Rendering;
using Engine.Toolkit.AudioItems;
using Engine.UI;

/// <summary>
/// A pool of reward icons made once, all relaunched from the centre of the screen at each start, one every 0.02 s,
/// to gather at a target with a burst effect; the three reward kinds differ in their icon, count, sound and target.
/// </summary>
public abstract class RewardFlyIn : Behaviour
{
    const float LaunchInterval = 0.02f;

    public RectTransform? Parent;
    public ParticleSystem? Particles;

    [NonSerialized] readonly List<Diamond> _icons = [];
    [NonSerialized] readonly Queue<Diamond> _iconsToShow = new();

    /// <summary>The icons, in launch order.</summary>
    public IReadOnlyList<Diamond> Icons => _icons;

    protected abstract GameObject? Icon { get; }

    protected abstract int IconCount { get; }

    protected abstract string StartSound { get; }

    /// <summary>Where the icons gather, in canvas units.</summary>
    protected abstract Vector2 Target();

    protected override void Awake()
    {
        if (!Icon.Exists())
        {
            Debug.LogError($"{GetType().Name} on \"{name}\" has no icon template; its fly-in shows nothing.");
            return;
        }
        for (var k = 0; k < IconCount; k++)
        {
            var copy = Instantiate(Icon, Parent.Exists() ? Parent.transform : transform);
            copy.SetActive(true);
            copy.transform.localScale = Vector3.One;
            copy.transform.localPosition = Vector3.One;
            if (copy.GetComponent<Diamond>() is not { } icon)
                continue;
            icon.SetIndex(k);
            _icons.Add(icon);
        }
    }

    /// <summary>Relaunches every icon of the pool, those still in flight included.</summary>
    protected void Show(string launchMethod)
    {
        _iconsToShow.Clear();
        foreach (var icon in _icons)
            _iconsToShow.Enqueue(icon);
        AudioController.PlaySound(StartSound);
        Invoke(launchMethod, 0f);
        if (!Particles.Exists())
            return;
        Particles.gameObject.SetActive(true);
        ParticleRestart.Restart(Particles, true);
    }

    protected void LaunchNext(string launchMethod)
    {
        if (!_iconsToShow.TryDequeue(out var icon))
            return;
        var target = Target();
        icon.SetPostions(target.X, target.Y);
        Invoke(launchMethod, LaunchInterval);
    }

    /// <summary>The centre of a rectangle of the screen, in canvas units counted from the bottom.</summary>
    protected static Vector2 CentreOf(RectTransform? target)
    {
        if (!target.Exists() || Screen.width <= 0 || Screen.height <= 0)
            return new Vector2(0.5f, 0.5f);
        var corner = MathHelper.RectTransformToScreenSpaceNoScale(target);
        var size = target.rect.size;
        return new Vector2((corner.X + size.X / 2f) / Screen.width, (Screen.height - (corner.Y + size.Y / 2f)) / Screen.height);
    }
}
