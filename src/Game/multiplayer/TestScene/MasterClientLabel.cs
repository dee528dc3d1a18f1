using Engine.UI;
using Platform.Rooms;

/// <summary>Bare test scene: shows who the master client is, again on every switch.</summary>
public class MasterClientLabel : Behaviour
{
    public Text? _masterClientText;

    // The proxy subscribed to; destruction leaves it alone rather than creating it anew.
    PunMonobehaviourProxy? _proxy;

    protected override void Awake()
    {
        if (PhotonNetwork.MasterClient is { } master)
            Show(master);
        (_proxy = PunMonobehaviourProxy.Instance).OnMasterClientSwitchedCallback += Show;
    }

    protected override void OnDestroy()
    {
        if (_proxy is { } proxy)
            proxy.OnMasterClientSwitchedCallback -= Show;
    }

    void Show(Player master)
    {
        if (_masterClientText.Exists())
            _masterClientText.text = "MasterClient:" + master.NickName;
    }
}
