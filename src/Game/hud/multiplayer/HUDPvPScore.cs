using Engine.Toolkit.AudioItems;
using Assets.DataModels;
using Engine.UI;

/// <summary>
/// The two team scores and the match clock of a PvP match: the local side in slot 0, the other in slot 1; near the
/// kill limit a frame in the leading side's colour, over the last seconds a clock flashing in it.
/// </summary>
public class HUDPvPScore : Behaviour
{
    const int ExtraTimeFlash = 30;

    public List<Text> TeamScores = [];
    public List<HUDPvPScoreText> TeamScoresAnimation = [];
    public HUDPvPScoreText? TimeAnimation;
    public Text? MatchTimer;
    public Image? WinningFrame;
    public Color MyTeamColor = new(0.25f, 0.54f, 0.95f, 1f);
    public Color OponnentTeamColor = new(1f, 0.5f, 0.5f, 1f);

    public int _matchEndKillsTreshold = 5;
    public int _matchKillsForWin = 20;
    public float _matchEndTimeTreshold = 10f;

    int _prevTime = -1;
    int _currentTime;
    bool _myTeamWinning;
    int _teamOnePrevPoints = -1;
    int _teamTwoPrevPoints = -1;

    protected override void Start()
    {
        if (!MPHelper.IsMultiplayer() || EquipItem.MultiplayerType != Enumerations.MultiplayerType.PvP)
        {
            gameObject.SetActive(false);
            return;
        }
        foreach (var score in TeamScores)
        {
            if (score.Exists())
                score.text = "0";
        }
        if (GetDataControl.PlayerDataReceived && MetaData.Config?.Multiplayer?.PVP?.TeamDeathmatch is { } pvp)
            _matchKillsForWin = pvp.KillsCount;
    }

    /// <summary>One team's new score, with every team's total for the end-of-match effects.</summary>
    public void SetScore(int teamIndex, int teamScore, Dictionary<int, int> totalScore)
    {
        var teams = MultiplayerManager.Instance.CurrentMatch?.MPTeams;
        var localId = Data.Player.PlayerID ?? string.Empty;
        var (mine, other) = (teams?.GetPlayerTeam(localId) ?? -1, teams?.GetOpponentTeam(localId) ?? -1);
        var slot = teamIndex == mine ? 0 : 1;
        if (slot < TeamScores.Count && TeamScores[slot].Exists())
            TeamScores[slot].text = teamScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var (myTotal, otherTotal) = (totalScore.GetValueOrDefault(mine), totalScore.GetValueOrDefault(other));
        var nearEnd = _matchKillsForWin - _matchEndKillsTreshold;
        if ((myTotal >= nearEnd || otherTotal >= nearEnd) && WinningFrame.Exists())
        {
            WinningFrame.enabled = true;
            WinningFrame.color = myTotal < otherTotal ? OponnentTeamColor : MyTeamColor;
        }
        var slotTotal = totalScore.GetValueOrDefault(slot == 0 ? teamIndex : other);
        ref var popped = ref slot == 0 ? ref _teamOnePrevPoints : ref _teamTwoPrevPoints;
        if (slotTotal >= nearEnd && slotTotal != popped)
        {
            if (slot < TeamScoresAnimation.Count && TeamScoresAnimation[slot].Exists())
                TeamScoresAnimation[slot].SetTextAnimationText();
            AudioController.PlaySound("MenuClick1");
            popped = slotTotal;
        }
        _myTeamWinning = myTotal >= otherTotal;
    }

    /// <summary>Seconds left in the match: the clock text, a flash at 30 s and every second of the last ten.</summary>
    public void SetTimer(float timer)
    {
        var seconds = (int)timer;
        if (StringBuffers.TimerText?.TryGetValue(seconds, out var text) == true && MatchTimer.Exists())
            MatchTimer.text = text;
        _currentTime = seconds;
        if (_currentTime == _prevTime)
            return;
        if (_currentTime == ExtraTimeFlash)
        {
            Pop();
            AudioController.PlaySound("Boost");
        }
        if (_currentTime <= _matchEndTimeTreshold)
        {
            Pop();
            AudioController.PlaySound("MenuClick1");
            SetClockColour(_myTeamWinning ? MyTeamColor : OponnentTeamColor);
        }
        else
            SetClockColour(Color.white);
        _prevTime = _currentTime;
    }

    /// <summary>Extra time shows nothing of its own: the clock goes on from the new value.</summary>
    public void AddedExtraTime(float time)
    {
    }

    void Pop()
    {
        if (TimeAnimation.Exists())
            TimeAnimation.SetTextAnimationText();
    }

    void SetClockColour(Color colour)
    {
        if (MatchTimer.Exists())
            MatchTimer.color = colour;
    }
}
