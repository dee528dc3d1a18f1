using Engine.Animation;
using Engine.UI;

/// <summary>
/// The objective HUD: a banner that an animation brings in and out with each new objective's title (or a short info
/// line), the queue of objectives whose banner is still to be seen, and one icon row per shown objective. An
/// objective's icons are made when its banner's animation reaches its "AddLog" point.
/// </summary>
public partial class HUDObjectiveInfoControlV2 : Behaviour
{
    public const string TitleState = "ObjectiveTitle";
    const float RowHeight = 42f;
    const int HealDuration = 30;
    // Room for what a row adds after its description, such as "   12/15" or " in 30s".
    const int RowSuffixRoom = 16;

    public Text? TextFieldText;
    public Image? BackgroundImage;
    public Color BackgroundNormalColor;
    public Color BackgroundWarningColor;
    public Color BackgroundInfoColor;
    public Color FirstCompanionColor;
    public Color SecondCompanionColor;
    public HudObjectiveIconsControlV2? IconTemplate;
    public GameObject? IconParent;
    public List<HudObjectiveIconsControlV2> Icons = [];

    /// <summary>Objectives with a pending banner; element 0 is the one whose banner shows.</summary>
    public List<MissionObjective>? _newObjectives;

    public bool _onlyInfo;
    public string _downedPlayerName = string.Empty;
    Animator? _animator;
    [NonSerialized] PreparedCopies? _rows;
    [NonSerialized] ObjectiveRowTexts? _rowTexts;
    [NonSerialized] Dictionary<MissionObjective, CountTexts>? _counterTexts;
    // A short list searched by reference: a tuple-keyed table would make its comparer at the first row's take.
    [NonSerialized] List<(MissionObjective Objective, MoneyObjects? Money, ObjectiveRowPresenter Presenter)>? _presenters;

    PreparedCopies Rows => _rows ??= new(() => Instantiate(IconTemplate!.gameObject, IconParent.Exists() ? IconParent.transform : transform, false));

    /// <summary>The rows' fixed texts, shared by every row.</summary>
    internal ObjectiveRowTexts RowTexts => _rowTexts ??= new();

    /// <summary>The "enemies remaining" texts of a kill-all row, made at load when the mission has one.</summary>
    internal CountTexts? RemainingTexts { get; private set; }

    /// <summary>The downed players whose heal display ended as healed.</summary>
    public readonly List<Transform> HealedPlayers = [];

    static bool Arabic => LocalizationController.Language == Enumerations.LanguageCodes.SA;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _newObjectives ??= [];
    }

    protected override void Start()
    {
        AddCompanionGuide();
        AddCompanionSinglePlayerGuide();
        if (TextFieldText.Exists())
            TextFieldText.ReserveCharacters(LongestText(o => o.Name));
        // An active template's copies would show at once.
        if (IconTemplate.Exists() && !IconTemplate.gameObject.activeSelf)
        {
            // The copies keep the template's room: the longest description and a count or time after it.
            if (IconTemplate.Text.Exists())
                IconTemplate.Text.ReserveCharacters(LongestText(o => o.Description) + RowSuffixRoom);
            var rows = MissionManager.Objectives?.Sum(RowsOf) ?? 0;
            Rows.Prepare(rows);
            Icons.EnsureCapacity(rows);
            PreparePresenters(IconTemplate);
        }
        _rowTexts ??= new();
        PrepareCountTexts();
    }

    /// <summary>The kill rows' counter texts for the targets known now, and the enemies-remaining texts up to every enemy the mission can field.</summary>
    void PrepareCountTexts()
    {
        foreach (var objective in MissionManager.Objectives ?? [])
        {
            if (KillRowPresenter.TargetAtLoad(objective) is { } target)
                (_counterTexts ??= [])[objective] = HudObjectiveIconsControlV2.CounterTexts(LocalizationController.GetTextValue(objective.Description), target,
                    KillRowPresenter.Spaces(objective), Arabic);
            else if (objective is ObjectiveKillAllEnemies && RemainingTexts is null)
                RemainingTexts = KillRowPresenter.RemainingTexts(RowTexts, MostEnemies() + 1);
        }
    }

    static int MostEnemies()
    {
        var waves = MissionManager.EnemyWaveController;
        return ResourceManager.AllCopsEnemyAiNew.Count + (waves.Exists() ? waves.Waves.Sum(wave => wave.EnemyCount) : 0);
    }

    /// <summary>The counter texts made at load for the objective's row; null when its target was not known then.</summary>
    internal CountTexts? CounterTextsOf(MissionObjective objective) => _counterTexts?.GetValueOrDefault(objective);

    /// <summary>A presenter for each row the mission's objectives will show, each taken by the first row of its objective.</summary>
    void PreparePresenters(HudObjectiveIconsControlV2 template)
    {
        foreach (var objective in MissionManager.Objectives ?? [])
        {
            if (RowsOf(objective) == 0)
                continue;
            if (MoneyObjectsOf(objective) is not { } objects)
                Prepare(objective, null);
            else
                foreach (var money in objects)
                    Prepare(objective, money.Exists() ? money.GetComponent<MoneyObjects>() : null);
        }

        void Prepare(MissionObjective objective, MoneyObjects? money)
        {
            if (ObjectiveRowPresenter.For(template, objective, money) is { } presenter)
                (_presenters ??= []).Add((objective, money, presenter));
        }
    }

    /// <summary>The money objects whose rows a robbing or vault objective shows, one row each.</summary>
    static List<GameObject?>? MoneyObjectsOf(MissionObjective objective)
    {
        var type = objective.GetType();
        if (objective is ObjectiveRobVault vault && type == typeof(ObjectiveRobVault))
            return vault.Objects;
        return objective is ObjectiveRobbing robbing && type == typeof(ObjectiveRobbing) ? robbing.Objects : null;
    }

    /// <summary>The length of the longest of the objectives' texts under these keys, in the current language.</summary>
    static int LongestText(Func<MissionObjective, string> key) =>
        MissionManager.Objectives?.Select(o => LocalizationController.GetTextValue(key(o)).Length).DefaultIfEmpty().Max() ?? 0;

    /// <summary>How many icon rows <see cref="AddIcons"/> gives the objective.</summary>
    static int RowsOf(MissionObjective objective)
    {
        if (MoneyObjectsOf(objective) is { } objects)
            return objects.Count;
        var type = objective.GetType();
        return type == typeof(ObjectiveHealCompanion) || OneIconKinds.Contains(type) ? 1 : 0;
    }

    /// <summary>A screen guide for each teammate of a co-op match (in PvP only those of the local player's team).</summary>
    public void AddCompanionGuide()
    {
        CheckColors();
        if (FindObjectOfType<ObjectGuideControl>() is not { } guides)
            return;
        var pvp = EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP;
        var k = 0;
        foreach (var player in ResourceManager.Players)
        {
            if (!player.Exists() || player.gameObject == ResourceManager.PlayerGameObject)
                continue;
            var inventory = ResourceManager.PlayersInventoryScripts?.FindLast(item => item.Exists() && item.transform == player);
            if (pvp && inventory is not null && !inventory.IsTeamMate())
                continue;
            var color = pvp ? new Color(0.25f, 0.541f, 0.949f, 1f) : k == 0 ? FirstCompanionColor : SecondCompanionColor;
            guides.AddCompanionGuide(player, color);
            k++;
        }
    }

    public void AddCompanionSinglePlayerGuide()
    {
        if (FindObjectOfType<ObjectGuideControl>() is not { } guides)
            return;
        foreach (var companion in ResourceManager.AllCompanionsAiNew)
        {
            if (companion.Exists())
                guides.AddCompanionGuide(companion.transform, companion.name == "Companion_02(Clone)" ? SecondCompanionColor : FirstCompanionColor);
        }
    }

    public void AddEnemyGuide(GameObject enemy)
    {
        if (FindObjectOfType<ObjectGuideControl>() is { } guides)
            guides.AddEnemyGuide(enemy.transform);
    }

    public void RemoveEnemyGuide(GameObject enemy)
    {
        if (FindObjectOfType<ObjectGuideControl>() is { } guides)
            guides.RemoveEnemyGuide(enemy.transform);
    }

    /// <summary>Unset companion colours become magenta and orange.</summary>
    void CheckColors()
    {
        if (((Vector4)FirstCompanionColor).LengthSquared() < 1e-10f)
            FirstCompanionColor = new Color(1f, 0f, 1f, 1f);
        if (((Vector4)SecondCompanionColor).LengthSquared() < 1e-10f)
            SecondCompanionColor = new Color(1f, 0.5f, 0f, 1f);
    }

    public void ShowObjective(MissionObjective objArg, bool newObjectiveArg)
    {
        if (objArg.GetType() == typeof(ObjectiveDeathmatch) || IconExists(objArg))
            return;
        if (TextFieldText.Exists())
            TextFieldText.isRightToLeftText = Arabic;
        SetBackground(BackgroundNormalColor);
        _newObjectives ??= [];
        _onlyInfo = false;
        if (_newObjectives.Count > 0 && newObjectiveArg)
        {
            _newObjectives.Add(objArg);
            return;
        }
        PlayTitle();
        SetText(TitleOf(objArg));
        if (newObjectiveArg)
            _newObjectives.Add(objArg);
    }

    string TitleOf(MissionObjective objective)
    {
        if (objective is not ObjectiveHealCompanion heal || objective.GetType() != typeof(ObjectiveHealCompanion))
            return LocalizationController.GetTextValue(objective.Name);
        if (heal.Character.Exists() && heal.Character == ResourceManager.PlayerGameObject)
            return LocalizationController.GetTextValue("Log_Injured");
        return LocalizationController.GetTextValue(objective.Name).Replace("#NAME%", _downedPlayerName) + " " + objective.Duration + "s";
    }

    public void ShowInfoLog(string textArg, Enumerations.InfoLogType typeArg)
    {
        PlayTitle();
        SetText(textArg);
        SetBackground(typeArg switch
        {
            Enumerations.InfoLogType.Info => BackgroundInfoColor,
            Enumerations.InfoLogType.Warning => BackgroundWarningColor,
            _ => BackgroundNormalColor,
        });
        _onlyInfo = true;
    }

    /// <summary>Called by the banner animation once the title has been readable.</summary>
    public void AddLog()
    {
        if (_onlyInfo || _newObjectives is not { Count: > 0 })
            return;
        var objective = _newObjectives[0];
        _newObjectives.RemoveAt(0);
        AddIcons(objective);
    }

    /// <summary>Called by the banner animation at its end: the next waiting objective's banner.</summary>
    public void ShowNext()
    {
        if (_newObjectives is { Count: > 0 })
            ShowObjective(_newObjectives[0], false);
    }

    public void AddIcons(MissionObjective objArg)
    {
        var type = objArg.GetType();
        if (type == typeof(ObjectiveHealCompanion))
        {
            if (!IconExists(objArg))
                AddIcon(objArg, null);
        }
        else if (MoneyObjectsOf(objArg) is { } objects)
            AddMoneyIcons(objArg, objects);
        else if (OneIconKinds.Contains(type))
            AddIcon(objArg, null);
    }

    static readonly HashSet<Type> OneIconKinds =
    [
        typeof(ObjectiveGoTo), typeof(ObjectiveGoToMP), typeof(ObjectiveEscape), typeof(ObjectiveEscapeMP),
        typeof(ObjectiveKillStaticEnemies), typeof(ObjectiveKillXEnemies), typeof(ObjectiveKillAllEnemies),
        typeof(ObjectiveKillAlmostAllEnemies), typeof(ObjectiveKillEnemiesFromWave), typeof(ObjectiveWait),
        typeof(ObjectiveOpenDoor), typeof(ObjectiveFreeRoam),
    ];

    void AddMoneyIcons(MissionObjective objective, List<GameObject?> objects)
    {
        foreach (var money in objects)
            AddIcon(objective, money.Exists() ? money.GetComponent<MoneyObjects>() : null);
    }

    void AddIcon(MissionObjective objective, MoneyObjects? money)
    {
        if (LogAlreadyAdded(objective, money))
        {
            var line = "Log added for objective: " + objective.Description;
            if (money is not null || objective is ObjectiveRobbing or ObjectiveRobVault)
                line += ", for moneyObject: " + (money.Exists() ? money.name : "NULL");
            CustomDebug.Log(line, "#ffdddd");
            return;
        }
        if (!IconTemplate.Exists())
        {
            Debug.LogError("The objective HUD has no icon template: \"" + objective.Description + "\" gets no row.");
            return;
        }
        var copy = Rows.Take();
        copy.SetActive(true);
        var icon = copy.GetComponent<HudObjectiveIconsControlV2>()!;
        icon.SetParameters(objective, money, Icons.Count, TakePresenter(objective, money));
        Icons.Add(icon);
    }

    /// <summary>The presenter made at load for this objective and money object, once; null after or without one.</summary>
    ObjectiveRowPresenter? TakePresenter(MissionObjective objective, MoneyObjects? money)
    {
        for (var i = 0; i < (_presenters?.Count ?? 0); i++)
        {
            var prepared = _presenters![i];
            if (!ReferenceEquals(prepared.Objective, objective) || !ReferenceEquals(prepared.Money, money))
                continue;
            _presenters.RemoveAt(i);
            return prepared.Presenter;
        }
        return null;
    }

    // A loop, not a predicate: each banner asks, and a predicate would capture the objective.
    public bool IconExists(MissionObjective objArg)
    {
        foreach (var icon in Icons)
            if (icon.CheckObjective(objArg))
                return true;
        return false;
    }

    /// <summary>Objectives are told apart by description, money objects by scene name.</summary>
    public bool LogAlreadyAdded(MissionObjective objArg, MoneyObjects? moneyArg)
    {
        foreach (var icon in Icons)
        {
            if (!icon.Exists() || icon._objective is null)
                return false;
            if (icon._objective.Description != objArg.Description)
                continue;
            if (moneyArg is null)
                return true;
            if (!icon._moneyObject.Exists())
                return false;
            if (moneyArg.Exists() && icon._moneyObject.name == moneyArg.name)
                return true;
        }
        return false;
    }

    public void RemoveObjectiveIcon(HudObjectiveIconsControlV2 iconArg, bool successArg)
    {
        if (Icons.Contains(iconArg))
            iconArg.HideIcon(true, successArg);
    }

    /// <summary>The icon has finished hiding: the rows after it move up one place.</summary>
    public void RearrangeIcons(HudObjectiveIconsControlV2 iconArg)
    {
        var index = Icons.IndexOf(iconArg);
        if (index < 0)
            return;
        for (var j = index + 1; j < Icons.Count; j++)
            Icons[j].MoveUp(j);
        Icons.RemoveAt(index);
    }

    public static float RowPosition(int row) => -RowHeight * row;

    /// <summary>A co-op player is down: the revive button hangs over him and his revive objective starts or re-arms.</summary>
    public void AddHeaInfo(Transform playerArg, HealCompanion3DButton? healButtonArg, string playerNameArg, float durationArg)
    {
        var button = healButtonArg.Exists() ? healButtonArg : null;
        if (button is not null)
        {
            button.transform.SetParent(playerArg, false);
            button.transform.localPosition = new Vector3(0f, 1f, 0f);
            button.DownedPlayer = playerArg;
        }
        _downedPlayerName = playerNameArg;
        MissionObjective objective;
        var index = ObjectiveExists(playerNameArg);
        if (index < 0)
        {
            objective = new ObjectiveHealCompanion(ObjectiveHealCompanion.HealName, playerNameArg, string.Empty, true, string.Empty, false, false,
                durationArg, false, Enumerations.ObjectiveStatus.Active, playerArg.gameObject, button);
            if (ResourceManager.MissionControlScript.Exists())
                objective.Init(ResourceManager.MissionControlScript);
            (MissionManager.Objectives ??= []).Add(objective);
        }
        else
        {
            objective = MissionManager.Objectives![index];
            objective.Status = Enumerations.ObjectiveStatus.Active;
            objective.Duration = HealDuration;
        }
        ShowObjective(objective, true);
    }

    public int ObjectiveExists(string playerNameArg) =>
        MissionManager.Objectives?.FindIndex(o => o.GetType() == typeof(ObjectiveHealCompanion) && o.Description == playerNameArg) ?? -1;

    /// <summary>Ends the heal display of a downed player; only a finished heal changes it.</summary>
    public void EndHeal(Transform downedArg, bool healedArg)
    {
        if (healedArg && !HealedPlayers.Contains(downedArg))
            HealedPlayers.Add(downedArg);
    }

    public void ResetCompletedStatuses()
    {
        foreach (var icon in Icons)
            icon.ResetCompletedStatus();
    }

    void PlayTitle()
    {
        if (!_animator.Exists())
            _animator = GetComponent<Animator>();
        if (_animator.Exists())
            _animator.Play(TitleState, 0, 0f);
    }

    void SetText(string text)
    {
        if (TextFieldText.Exists())
            TextFieldText.text = text;
    }

    void SetBackground(Color color)
    {
        if (BackgroundImage.Exists())
            BackgroundImage.color = color;
    }
}
