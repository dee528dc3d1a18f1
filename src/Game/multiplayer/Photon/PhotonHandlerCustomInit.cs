using Platform.Rooms;

/// <summary>Starts the room client's per-frame handling when placed in a scene, then removes its own object.</summary>
public class PhotonHandlerCustomInit : Behaviour
{
    protected override void Awake()
    {
        // The client hooks itself into the frame loop when it is first made.
        _ = PhotonNetwork.Client;
        Destroy(gameObject);
    }
}
