using Engine.UI;

/// <summary>The list of players that fades in when the spectate panel asks for it, and stays.</summary>
public class PostScreenPlayers : Behaviour
{
    const float FadeRate = 10f;

    public CanvasGroup? PostScreenPlayersCanvas;

    float _alpha;
    bool _show;

    public void ShowPlayers()
    {
        _show = true;
        if (!PostScreenPlayersCanvas.Exists())
            return;
        PostScreenPlayersCanvas.interactable = true;
        PostScreenPlayersCanvas.blocksRaycasts = true;
        // Read the crew as the list opens: by then the camera spectates, so the rows offer their watch buttons.
        var rows = PostScreenPlayersCanvas.GetComponentInChildren<MatchPlayersList>();
        if (rows.Exists())
            rows.Fill();
    }

    protected override void Update()
    {
        if (!_show || !PostScreenPlayersCanvas.Exists())
            return;
        _alpha += (1f - _alpha) * Math.Clamp(FadeRate * Time.deltaTime, 0f, 1f);
        PostScreenPlayersCanvas.alpha = _alpha;
    }
}
