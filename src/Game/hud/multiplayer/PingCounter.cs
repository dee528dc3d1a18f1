using Engine.UI;
using Platform.Rooms;

/// <summary>The network latency label of a match; it takes ready-made texts, so it builds no string per frame.</summary>
public class PingCounter : Behaviour
{
    const int MaxShownPing = 999;

    public Text? TextFps;

    protected override void Start()
    {
        if (!MPHelper.IsMultiplayer())
            Destroy(gameObject);
    }

    protected override void Update()
    {
        if (MPHelper.IsMultiplayer())
            ShowPing(PhotonNetwork.GetPing());
    }

    /// <summary>A round trip of 1 to 999 ms is shown; anything else leaves the last value.</summary>
    public void ShowPing(int ping)
    {
        if (TextFps.Exists() && ping is >= 1 and <= MaxShownPing && StringBuffers.Ping is { } texts && texts.TryGetValue(ping, out var text))
            TextFps.text = text;
    }
}
