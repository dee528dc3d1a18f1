/*
 * Lists the mission's objectives on a set of buttons and marks the selected one. Start collects
 * the slots from the children into three parallel lists, where an index means the same slot and
 * also the objective at that place in MissionManager.Objectives. It leaves the texts at alpha 0;
 * OnCustomEnable raises those in use to 1, and Update recolours them by status without changing
 * that alpha. ShowDescription sets index, from which Update picks the slot whose colour the
 * description copies.
 */
using Engine.UI;

/// <summary>The objectives panel: the mission's objectives by name, coloured by state, and the selected one's description.</summary>
public class ObjectivesPanelUI : Behaviour
{
    /// <summary>
    /// Three characters long; ShowDescription cuts exactly three off again, so a change here needs
    /// the same change there.
    /// </summary>
    const string Prefix = " > ";
    static readonly Color NotActiveColor = new(1f, 1f, 1f);
    static readonly Color ActiveColor = new(1f, 235f / 255f, 4f / 255f);
    static readonly Color CompletedColor = new(0f, 1f, 0f);
    static readonly Color FailedColor = new(1f, 0f, 0f);

    public Text? ObjectiveDesciption;
    public List<Button> ObjectiveButton = [];
    public List<Text?> ObjectiveButtonText = [];
    public List<Image?> ObjectiveButtonImage = [];
    public int index;

    protected override void Start()
    {
        foreach (var child in GetComponentsInChildren<Transform>(true))
        {
            if (child.name.Contains("Slot", StringComparison.Ordinal) && child.GetComponent<Text>() is { } description)
                ObjectiveDesciption = description;
            if (!child.name.Contains("ObjectiveButton", StringComparison.Ordinal) || child.GetComponent<Button>() is not { } button)
                continue;
            ObjectiveButton.Add(button);
            // A missing text or image is stored as null rather than left out, which keeps the
            // three lists in step.
            ObjectiveButtonText.Add(child.GetComponentInChildren<Text>(true));
            ObjectiveButtonImage.Add(child.GetComponentInChildren<Image>(true));
            // The variable belongs to this pass of the loop, so each listener passes its own
            // button.
            button.onClick.AddListener(() => ShowDescription(button.gameObject));
        }
        foreach (var text in ObjectiveButtonText.Append(ObjectiveDesciption))
            if (text.Exists())
                text.color = WithAlpha(text.color, 0f);
        var objectives = MissionManager.Objectives ?? [];
        if (!MissionManager.Completed)
            for (var i = 0; i < objectives.Count && i < ObjectiveButtonText.Count; i++)
                if (ObjectiveButtonText[i].Exists())
                    ObjectiveButtonText[i]!.text = LocalizationController.GetSingleText(objectives[i].Name);
        if (ObjectiveButton.Count > 0)
            ShowDescription(ObjectiveButton[0].gameObject);
    }

    public void ShowDescription(GameObject button)
    {
        // An unknown button gives -1: every slot then loses its prefix, and the description keeps
        // its last text.
        index = ObjectiveButton.FindIndex(b => b.Exists() && b.gameObject == button);
        var objectives = MissionManager.Objectives ?? [];
        for (var i = 0; i < objectives.Count && i < ObjectiveButtonText.Count; i++)
        {
            var text = ObjectiveButtonText[i];
            if (!text.Exists())
                continue;
            // Checked first so that selecting the same slot again doesn't add a second prefix.
            var prefixed = text.text.StartsWith(Prefix, StringComparison.Ordinal);
            if (i == index)
            {
                if (!prefixed)
                    text.text = Prefix + text.text;
                if (ObjectiveDesciption.Exists())
                    ObjectiveDesciption.text = objectives[i].Description;
            }
            else if (prefixed)
                text.text = text.text[3..];
        }
    }

    /// <summary>The pop-up's fade-in: the texts of the slots that hold an objective, and the description, come in with it.</summary>
    public void OnCustomEnable()
    {
        // Slots beyond the objectives stay at alpha 0. Start has to run before this, as it fills
        // the list and sets alpha to 0.
        var shown = Math.Min((MissionManager.Objectives ?? []).Count, ObjectiveButtonText.Count);
        foreach (var text in ObjectiveButtonText.Take(shown).Append(ObjectiveDesciption))
            if (text.Exists())
                text.color = WithAlpha(text.color, 1f);
    }

    protected override void Update()
    {
        if (string.IsNullOrEmpty(MissionManager.SceneName))
            return;
        var objectives = MissionManager.Objectives ?? [];
        for (var i = 0; i < ObjectiveButtonText.Count; i++)
        {
            var text = ObjectiveButtonText[i];
            if (i >= objectives.Count)
            {
                HideSlot(i);
                continue;
            }
            // Only the hue follows the status; the text's own alpha is carried over, so a text not
            // yet faded in stays invisible.
            if (text.Exists())
                text.color = WithAlpha(StatusColor(objectives[i].Status), text.color.a);
        }
        // Copies alpha as well as hue: with no objectives, slot 0 is hidden and the description
        // vanishes with it. The index check covers the -1 of an unknown button.
        if (ObjectiveDesciption.Exists() && index >= 0 && index < ObjectiveButtonText.Count && ObjectiveButtonText[index].Exists())
            ObjectiveDesciption!.color = ObjectiveButtonText[index]!.color;
    }

    /// <summary>
    /// The index comes from ObjectiveButtonText, so ObjectiveButton must be at least as long.
    /// </summary>
    void HideSlot(int i)
    {
        if (ObjectiveButtonText[i].Exists())
            ObjectiveButtonText[i]!.color = WithAlpha(ObjectiveButtonText[i]!.color, 0f);
        if (i < ObjectiveButtonImage.Count && ObjectiveButtonImage[i].Exists())
            ObjectiveButtonImage[i]!.color = WithAlpha(ObjectiveButtonImage[i]!.color, 0f);
        if (ObjectiveButton[i].Exists())
            ObjectiveButton[i].interactable = false;
    }

    static Color StatusColor(Enumerations.ObjectiveStatus status) => status switch
    {
        Enumerations.ObjectiveStatus.Active => ActiveColor,
        Enumerations.ObjectiveStatus.Completed => CompletedColor,
        Enumerations.ObjectiveStatus.Failed => FailedColor,
        _ => NotActiveColor,
    };

    static Color WithAlpha(Color color, float alpha) => new(color.r, color.g, color.b, alpha);
}
