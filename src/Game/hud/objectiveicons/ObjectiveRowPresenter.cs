/// <summary>
/// What one kind of objective shows in its row: the set-up when the row is made and the per-frame update. Each kind
/// keeps its own counters and buttons; the row keeps what every kind shares (status, last value, flash, guide).
/// </summary>
public abstract class ObjectiveRowPresenter(HudObjectiveIconsControlV2 row)
{
    protected HudObjectiveIconsControlV2 Row { get; private set; } = row;

    /// <summary>A presenter made at load, for the row template, goes over to the row its objective is shown in.</summary>
    internal void MoveTo(HudObjectiveIconsControlV2 shownIn) => Row = shownIn;

    protected ObjectiveRowTexts Log => Row.Log;

    /// <summary>The in-world buttons the row follows; a finished warning flash resets them.</summary>
    public virtual New3dButtons[] Buttons => [];

    /// <summary>Counters and the first text; run again when a completed row is shown again.</summary>
    public virtual void Show()
    {
    }

    /// <summary>The set-up that needs the row's place and guide.</summary>
    public virtual void SetUp()
    {
    }

    /// <summary>Every frame while the objective runs.</summary>
    public abstract void Update();

    /// <summary>Every frame, before the update, whether or not the objective still runs.</summary>
    public virtual void Tick(float dt)
    {
    }

    /// <summary>The row's flash was reset: the buttons it went with stop flashing.</summary>
    public virtual void ResetButtonFlashes()
    {
    }

    /// <summary>A warning flash ran its course.</summary>
    public virtual void FlashEnded()
    {
    }

    /// <summary>A finished warning flash puts the kind's own buttons back, after <see cref="Buttons"/>.</summary>
    public virtual void ResetButtonColors()
    {
    }

    /// <summary>The presenter of the objective's exact class (a subclass is a kind of its own); null for a kind the row only names.</summary>
    public static ObjectiveRowPresenter? For(HudObjectiveIconsControlV2 row, MissionObjective objective, MoneyObjects? money)
    {
        var kind = objective.GetType();
        if (kind == typeof(ObjectiveKillStaticEnemies) || kind == typeof(ObjectiveKillEnemiesFromWave) || kind == typeof(ObjectiveKillXEnemies)
            || kind == typeof(ObjectiveKillAllEnemies) || kind == typeof(ObjectiveKillAlmostAllEnemies))
            return new KillRowPresenter(row);
        if (kind == typeof(ObjectiveWait))
            return new WaitRowPresenter(row);
        if (kind == typeof(ObjectiveFreeRoam))
            return new FreeRoamRowPresenter(row);
        if (kind == typeof(ObjectiveGoTo) || kind == typeof(ObjectiveGoToMP) || kind == typeof(ObjectiveEscape) || kind == typeof(ObjectiveEscapeMP))
            return new AreaRowPresenter(row);
        if (kind == typeof(ObjectiveHealCompanion))
            return new ReviveRowPresenter(row);
        if (kind == typeof(ObjectiveOpenDoor))
            return new DoorRowPresenter(row);
        if (kind == typeof(ObjectiveRobbing) || kind == typeof(ObjectiveRobVault))
            return MoneyRowPresenter.For(row, money);
        return null;
    }
}
