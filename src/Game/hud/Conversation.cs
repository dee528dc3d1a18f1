using Engine.UI;

/// <summary>One dialogue line on the HUD: the speaker's name, the line and its time left.</summary>
public class Conversation : Behaviour
{
    static readonly Color SpeakerColor = new(0, 0, 1, 1);
    const float BackgroundAlpha = 0.5f;

    public Text? CharacterText;
    public Text? ReplicaText;
    public Image? BackgroundImage;
    public float ShowDuration;

    protected override void Awake()
    {
        if (!BackgroundImage.Exists())
            BackgroundImage = GetComponent<Image>();
    }

    public void ShowText(string speaker, string text, float duration)
    {
        if (BackgroundImage.Exists())
            BackgroundImage.color = BackgroundImage.color with { a = BackgroundAlpha };
        if (CharacterText.Exists())
        {
            CharacterText.color = SpeakerColor;
            CharacterText.text = speaker;
        }
        if (ReplicaText.Exists())
            ReplicaText.text = speaker.Length > 0 ? ": " + text : text;
        ShowDuration = duration;
    }

    /// <summary>A line given no time ends on its first frame rather than staying for good.</summary>
    protected override void Update()
    {
        if (ShowDuration > 0)
            ShowDuration -= Time.deltaTime;
        if (ShowDuration > 0)
            return;
        ShowDuration = 0;
        if (ResourceManager.DiscussionSc.Exists())
            ResourceManager.DiscussionSc.RemoveDialog(this);
    }
}
