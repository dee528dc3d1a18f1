using System.Collections;
using Assets.DataModels;

/// <summary>
/// The local player's idle check in a multiplayer mission: after the configured seconds without movement or camera
/// input the room is left and the idle notice shown.
/// </summary>
public class AFKDetector : Behaviour
{
    const string HudCanvasName = "CanvasNewImported";
    const string DisconnectPanel = "DisconnectPanelAFK";

    int _timeLimit;
    int _timeStamp;
    Routine? _cor;

    static int Now => (int)Time.realtimeSinceStartup;

    /// <summary>Records the limit and the time and launches the check, kept so that the end of the mission stops it.</summary>
    public void StartDetector()
    {
        _timeLimit = MetaData.Config?.Multiplayer?.PVP?.TeamDeathmatch?.AFKTimer ?? 0;
        _timeStamp = Now;
        if (_timeLimit > 0 && _cor is null)
            _cor = StartRoutine(Detect());
    }

    public void UpdateTime() => _timeStamp = Now;

    /// <summary>Seconds since the last movement or camera input, and the limit past which the match is left (0: no check).</summary>
    public (int Idle, int Limit) Idleness => (Now - _timeStamp, _cor is null ? 0 : _timeLimit);

    public void StopDetector()
    {
        if (_cor is null)
            return;
        StopRoutine(_cor);
        _cor = null;
    }

    public IEnumerator Detect()
    {
        yield return new WaitForSecondsRealtime(_timeLimit);
        while (true)
        {
            var idle = Now - _timeStamp;
            if (idle > _timeLimit)
            {
                Debug.Log($"Idle check: no input for {idle} s (limit {_timeLimit} s), leaving the match");
                var canvas = GameObject.Find(HudCanvasName);
                if (canvas.Exists())
                {
                    MultiplayerManager.Instance.CurrentMatch?.GetMPRoom()?.DisconnectFromServer();
                    if (canvas.GetComponent<UI_PanelControlWithFade>() is { } panels && panels.Exists())
                        panels.ShowPanelWithPauseOnDisconnect(DisconnectPanel);
                }
                _cor = null;
                yield break;
            }
            yield return new WaitForSecondsRealtime(_timeLimit - idle);
        }
    }
}
