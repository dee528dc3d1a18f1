using Engine.UI;
using Platform.Rooms;

/// <summary>Bare test scene: shows who the master client is, again on every switch.</summary>
public class MasterClientLabel : Behaviour
{
    public Text? _masterClientText;

    protected override void Awake()
    {
        if (PhotonNetwork.MasterClient is { } master)
            Show(master);
        PunMonobehaviourProxy.Instance.OnMasterClientSwitchedCallback += Show;
    }

    protected override void OnDestroy() => PunMonobehaviourProxy.Instance.OnMasterClientSwitchedCallback -= Show;

    void Show(Player master)
    {
        if (_masterClientText.Exists())
            _masterClientText!.text = "MasterClient:" + master.NickName;
    }
}
