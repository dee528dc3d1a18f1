/*
 * Fades one text by the flags FadeIn and FadeOut set: Update eases alpha, counts the time spent at
 * full alpha, calls FadeOut itself once that passes Duration, and destroys the object when alpha
 * is back at zero.
 */
using Engine.UI;

/// <summary>An objective description of the icon row: fades in when its turn comes, stays, fades out and goes.</summary>
public class ObjectiveTextControl : Behaviour
{
    const float FadeRate = 4f;

    public float Duration = 2.5f;
    Text? _script;
    public bool fadeIn;
    public bool fadeOut;
    public bool started;
    public bool isOver;
    public float alpha;
    public float counter;

    protected override void Awake()
    {
        _script = GetComponent<Text>();
        if (_script.Exists())
            alpha = _script.color.a;
    }

    protected override void Update()
    {
        var step = Math.Clamp(Time.deltaTime * FadeRate, 0f, 1f);
        if (fadeIn)
        {
            started = true;
            // Aims past 1 because easing slows as it nears its goal; alpha has to reach 1 for the
            // counter to start. The fade-out aims below 0 likewise.
            alpha += (1.1f - alpha) * step;
        }
        if (fadeOut)
            alpha += (-0.1f - alpha) * step;
        if (alpha >= 1f)
            counter += Time.deltaTime;
        if (counter > Duration && !fadeOut)
            FadeOut();
        if (_script.Exists())
        {
            var c = _script.color;
            _script.color = new Color(c.r, c.g, c.b, Math.Clamp(alpha, 0f, 1f));
        }
        // A counter above zero proves the text was once fully visible; without that test, one
        // still waiting at alpha 0 would be destroyed.
        if (counter > 0f && alpha <= 0f && !isOver)
        {
            isOver = true;
            Destroy(gameObject);
        }
    }

    public void FadeIn()
    {
        fadeIn = true;
        fadeOut = false;
    }

    public void FadeOut()
    {
        fadeOut = true;
        fadeIn = false;
    }

    public bool IsOver() => isOver;

    public bool IsStarted() => started;
}
