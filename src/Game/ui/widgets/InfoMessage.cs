/*
 * SetMessage writes the text and resets the rectangle and canvas group to their starting look;
 * Update then drives the rest without further calls. The field alpha eases towards a target picked
 * by the countdown, and the canvas group trails it, which softens both fades. The object is
 * destroyed once alpha, not the canvas's own opacity, falls below zero.
 */
using Engine.UI;

/// <summary>One toast on screen: it fades in, widens and rises, then after <see cref="destroyTimer"/> fades out and
/// removes itself. It runs on game time.</summary>
public class InfoMessage : Behaviour
{
    const float StartHeight = 80f;
    const float EndHeight = 60f;
    const float RiseSpeed = 100f;

    public CanvasGroup? InfoCanvas;
    public RectTransform? InfoRectTransform;
    public Text? InfoText;
    public float startSizeX = 100f;
    public float endSizeX = 700f;
    public float alpha;
    public float destroyTimer = 1f;

    protected override void Awake()
    {
        InfoCanvas ??= GetComponent<CanvasGroup>();
        InfoRectTransform ??= GetComponent<RectTransform>();
        InfoText ??= GetComponentInChildren<Text>(true);
    }

    public void SetMessage(string text)
    {
        if (InfoText.Exists())
        {
            InfoText.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
            InfoText.text = text;
        }
        if (InfoRectTransform.Exists())
            InfoRectTransform.sizeDelta = new Vector2(startSizeX, StartHeight);
        if (InfoCanvas.Exists())
            InfoCanvas.alpha = 0f;
    }

    protected override void Update()
    {
        var t = Time.deltaTime;
        destroyTimer -= t;
        // The fade-out aims at -0.1 because clamped easing cannot pass its target: aiming at 0
        // would never bring alpha below zero, and the toast would stay. From 1 the way down takes
        // about ln(11) / 5, or 0.48 s.
        alpha += ((destroyTimer >= 0f ? 1f : -0.1f) - alpha) * Math.Clamp(t * 5f, 0f, 1f);
        var follow = Math.Clamp(t * 15f, 0f, 1f);
        if (InfoCanvas.Exists())
            InfoCanvas.alpha += (alpha - InfoCanvas.alpha) * follow;
        if (InfoRectTransform.Exists())
        {
            InfoRectTransform.sizeDelta += (new Vector2(endSizeX, EndHeight) - InfoRectTransform.sizeDelta) * follow;
            InfoRectTransform.anchoredPosition += new Vector2(0f, t * RiseSpeed);
        }
        if (alpha < 0f)
            Destroy(gameObject);
    }
}
