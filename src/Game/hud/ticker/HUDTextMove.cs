using Engine.UI;

/// <summary>One field of the scrolling ticker: it runs left while it has a text and, once out on the left, takes its next place and text from the ticker.</summary>
public class HUDTextMove : Behaviour
{
    public const float EntryX = 266f;
    const float Speed = 60f;
    const float Height = 45f;

    public float posXValue = EntryX;
    public Text? TextField;
    public RectTransform? Rect;
    public HUDEnemyTextControl? Control;

    protected override void Awake()
    {
        TextField ??= GetComponent<Text>();
        Rect ??= GetComponent<RectTransform>();
        Control ??= GetComponentInParent<HUDEnemyTextControl>();
    }

    protected override void Update()
    {
        if (!TextField.Exists() || string.IsNullOrEmpty(TextField.text))
            return;
        posXValue -= Speed * Time.deltaTime;
        if (posXValue < -TextField.preferredWidth && Control.Exists())
        {
            var x = Control.GetNewPosition();
            posXValue = x < 0 ? EntryX : x;
            Control.GetNewText(TextField);
            if (string.IsNullOrEmpty(TextField.text))
                posXValue = EntryX;
            Control.RearrangeTextFields();
        }
        Place();
    }

    public void Place()
    {
        if (Rect.Exists())
            Rect.anchoredPosition = new Vector2(posXValue, Height);
    }
}
