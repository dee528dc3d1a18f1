using System.Collections;
using Engine.UI;

/// <summary>The HUD panel with the health of up to two allied companions.</summary>
public class HUDCompanionControl : Behaviour
{
    const string FirstSlotCompanion = "Companion_02(Clone)";
    const float LayoutFreezeSeconds = 5f;

    static HUDCompanionControl? _instance;

    public List<HUDCompanionPlayer> _players = [];
    public VerticalLayoutGroup? _layoutGroup;
    Routine? _corutine;

    static HUDCompanionControl() => Runtime.ResetCallbacks += () => _instance = null;

    /// <summary>The HUD's companion panel, found in the scene on first use.</summary>
    public static HUDCompanionControl? Instance => _instance.Exists() ? _instance : _instance = FindObjectOfType<HUDCompanionControl>(true);

    /// <summary>A companion joined the mission: it takes its slot, and the slots keep their places after a while.</summary>
    public void AddPlayer(CompanionAi_BaseControl companion, string name)
    {
        var slot = name == FirstSlotCompanion ? 0 : 1;
        if (slot >= _players.Count || !_players[slot].Exists())
            return;
        _players[slot].gameObject.SetActive(true);
        _players[slot].Init(companion);
        _corutine ??= StartRoutine(FreezeLayout());
    }

    IEnumerator FreezeLayout()
    {
        yield return new WaitForSeconds(LayoutFreezeSeconds);
        if (_layoutGroup.Exists())
            _layoutGroup.enabled = false;
    }
}
