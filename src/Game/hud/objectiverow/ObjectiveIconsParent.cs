/*
 * Runs a row of HUD icons and a list of description texts, both taken from copies that Start
 * prepares ahead of use. AddObjective and AddWaveIcon go through AddIcon, which appends one entry
 * each to CurrentIcons, RectTransform and _posX; Remove takes the same index out of all three, so
 * an index stands for one icon across them. Update eases every icon toward the place its index
 * gives, so after a removal the later icons close up by themselves. Descriptions go into ObjTexts
 * and ObjTextScript, which are also filled as a pair but don't line up with the icon lists.
 */
using System.Globalization;
using Engine.UI;

/// <summary>
/// The objective icon row: one icon per active objective and per arriving enemy wave, sliding in from the right and
/// lining up, and a queue of objective descriptions shown one after the other.
/// </summary>
public class ObjectiveIconsParent : Behaviour
{
    const float EnterOffset = 200f;
    const float SlideRate = 7f;
    const float IconGap = 10f;
    static readonly Vector2 DescriptionPosition = new(0f, -180f);

    public Vector2 FirstElementPosition;
    public GameObject? IconObj;
    public GameObject? ObjectiveTextObject;
    public List<GameObject> CurrentIcons = [];
    public List<RectTransform> RectTransform = [];
    /// <summary>
    /// Each icon's current x, kept beside RectTransform so the easing goes on from the last value;
    /// it must be added to and removed from together with that list.
    /// </summary>
    public List<float> _posX = [];
    public List<GameObject> ObjTexts = [];
    public List<ObjectiveTextControl> ObjTextScript = [];
    public Sprite? GoTo;
    public Sprite? KillAllEnemies;
    public Sprite? KillAllStaticEnemies;
    public Sprite? Robbing;
    public Sprite? OpenDoor;
    public Sprite? Wave;
    public Sprite? GetMoney;
    public Sprite? HealCompanion;
    public Sprite? Protect;
    public Sprite? SetDrill;
    public Sprite? Subdue;

    [NonSerialized] PreparedCopies? _icons;
    [NonSerialized] PreparedCopies? _descriptions;
    /// <summary>
    /// Capitals worked out in Start, keyed by the description as the mission holds it; null until
    /// Start meets an objective, so readers need a fallback.
    /// </summary>
    [NonSerialized] Dictionary<string, string>? _shownDescriptions;

    /// <summary>
    /// Created on first use. The factory needs IconObj, so callers check that it exists before they
    /// touch this property.
    /// </summary>
    PreparedCopies Icons => _icons ??= new(() => WithPartsFound(Instantiate(IconObj!, transform)));

    PreparedCopies Descriptions => _descriptions ??= new(() => Instantiate(ObjectiveTextObject!, transform));

    /// <summary>An icon for each of the mission's objectives and waves and a description for each objective, ready before the fight.</summary>
    protected override void Start()
    {
        var objectives = MissionManager.Objectives?.Count ?? 0;
        var waves = MissionManager.EnemyWaveController.Exists() ? MissionManager.EnemyWaveController.Waves.Count : 0;
        // An active template's copies would show at once.
        if (IconObj.Exists() && !IconObj.activeSelf)
            Icons.Prepare(objectives + waves);
        if (ObjectiveTextObject.Exists() && !ObjectiveTextObject.activeSelf)
        {
            // The copies keep the template's room for the longest description.
            ObjectiveTextObject.GetComponent<Text>()?.ReserveCharacters(MissionManager.Objectives?.Select(o => o.Description.Length).DefaultIfEmpty().Max() ?? 0);
            Descriptions.Prepare(objectives);
        }
        // Assigning by key lets two objectives share a description; the second just writes the
        // same value again, where Add would throw.
        foreach (var objective in MissionManager.Objectives ?? [])
            (_shownDescriptions ??= [])[objective.Description] = Shown(objective.Description);
        ObjectiveIcon.PrepareTimerTexts();
        // Room for every objective and wave at once, so adding icons up to that number doesn't
        // regrow the lists in the fight.
        CurrentIcons.EnsureCapacity(objectives + waves);
        RectTransform.EnsureCapacity(objectives + waves);
        _posX.EnsureCapacity(objectives + waves);
        ObjTexts.EnsureCapacity(objectives);
        ObjTextScript.EnsureCapacity(objectives);
    }

    static GameObject WithPartsFound(GameObject icon)
    {
        icon.GetComponent<ObjectiveIcon>()?.FindParts();
        return icon;
    }

    protected override void Update()
    {
        // The share of the remaining distance covered this frame: about 0.117 at 60 frames a
        // second. The clamp makes a frame longer than 1/7 second land on the target instead of
        // overshooting it.
        var step = Math.Clamp(Time.deltaTime * SlideRate, 0f, 1f);
        for (var i = 0; i < RectTransform.Count; i++)
        {
            var rect = RectTransform[i];
            // A destroyed icon is skipped but keeps its index, so its place in the row stays empty
            // until the entry is removed.
            if (!rect.Exists())
                continue;
            // With FirstElementPosition.X at 20 and icons 100 wide, indices 0, 1 and 2 head for
            // 30, 130 and 230: IconGap shifts the whole row once. Each icon's own width is
            // multiplied by its index, so the even spacing relies on equal widths.
            var target = FirstElementPosition.X + (rect.sizeDelta.X * i + IconGap);
            _posX[i] += (target - _posX[i]) * step;
            rect.anchoredPosition = new Vector2(_posX[i], FirstElementPosition.Y);
        }
    }

    public void AddObjective(MissionObjective objective)
    {
        var icon = AddIcon();
        // Without an icon there is no description either.
        if (icon is null)
            return;
        // One of ID and Wave is set and the other cleared, so the two Find methods can't mistake
        // an objective's icon for a wave's.
        icon.ID = objective;
        icon.Wave = null;
        AddObjectiveText(objective.Description);
    }

    public void AddWaveIcon(EnemyWaveNew wave)
    {
        var icon = AddIcon();
        if (icon is null)
            return;
        icon.Wave = wave;
        icon.ID = null;
    }

    ObjectiveIcon? AddIcon()
    {
        if (!IconObj.Exists())
            return null;
        var copy = Icons.Take();
        copy.SetActive(true);
        var rect = copy.GetComponent<RectTransform>()!;
        // Starts beyond the right edge, at 2120 on a screen 1920 wide, and Update slides it in
        // from there.
        var x = Engine.Rendering.Screen.width + EnterOffset;
        rect.anchoredPosition = new Vector2(x, FirstElementPosition.Y);
        RectTransform.Add(rect);
        _posX.Add(x);
        CurrentIcons.Add(copy);
        var icon = copy.GetComponent<ObjectiveIcon>()!;
        icon.fade = false;
        return icon;
    }

    public void AddObjectiveText(string text)
    {
        if (!ObjectiveTextObject.Exists())
            return;
        var copy = Descriptions.Take();
        copy.SetActive(true);
        if (copy.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = DescriptionPosition;
        var control = copy.GetComponent<ObjectiveTextControl>()!;
        // Text that Start didn't see, or that comes before Start has run, is put in capitals here
        // instead.
        if (copy.GetComponent<Text>() is { } field)
            field.text = _shownDescriptions?.GetValueOrDefault(text) ?? Shown(text);
        ObjTexts.Add(copy);
        ObjTextScript.Add(control);
    }

    /// <summary>A description shows in capitals; the mission's own are made so at load.</summary>
    static string Shown(string description) => description.ToUpper(CultureInfo.InvariantCulture);

    /// <summary>
    /// Matches the very same object, so two objectives with equal contents keep separate icons.
    /// Returns null when no icon carries it.
    /// </summary>
    public GameObject? FindButton(MissionObjective objective)
    {
        foreach (var icon in CurrentIcons)
            if (icon.Exists() && ReferenceEquals(icon.GetComponent<ObjectiveIcon>()?.ID, objective))
                return icon;
        return null;
    }

    public GameObject? FindButtonWave(EnemyWaveNew wave)
    {
        foreach (var icon in CurrentIcons)
            if (icon.Exists() && ReferenceEquals(icon.GetComponent<ObjectiveIcon>()?.Wave, wave))
                return icon;
        return null;
    }

    public void RemoveObjective(MissionObjective objective) => Remove(FindButton(objective));

    public void RemoveWave(EnemyWaveNew wave) => Remove(FindButtonWave(wave));

    /// <summary>
    /// Does nothing for null or an icon not in the row, so removing the same objective or wave
    /// twice is harmless. Only the icon goes; a description already added stays in ObjTexts.
    /// </summary>
    void Remove(GameObject? icon)
    {
        var index = icon is null ? -1 : CurrentIcons.IndexOf(icon);
        if (index < 0)
            return;
        Destroy(icon);
        CurrentIcons.RemoveAt(index);
        RectTransform.RemoveAt(index);
        _posX.RemoveAt(index);
    }

    /// <summary>The sprite for an objective of exactly this type; none keeps the template's.</summary>
    internal Sprite? SpriteFor(MissionObjective objective) => objective.GetType() switch
    {
        var t when t == typeof(ObjectiveGoTo) => GoTo,
        var t when t == typeof(ObjectiveKillAllEnemies) || t == typeof(ObjectiveKillEnemiesFromWave) => KillAllEnemies,
        var t when t == typeof(ObjectiveKillStaticEnemies) => KillAllStaticEnemies,
        var t when t == typeof(ObjectiveRobbing) || t == typeof(ObjectiveRobVault) => Robbing,
        var t when t == typeof(ObjectiveOpenDoor) => OpenDoor,
        _ => null,
    };
}
