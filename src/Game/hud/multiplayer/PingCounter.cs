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
        if (!MPHelper.IsMultiplayer() || !TextFps.Exists())
            return;
        var ping = PhotonNetwork.GetPing();
        if (ping is >= 1 and <= MaxShownPing && StringBuffers.Ping is { } texts && texts.TryGetValue(ping, out var text))
            TextFps!.text = text;
    }
}
