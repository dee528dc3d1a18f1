using Engine;

namespace Platform.Rooms;

/// <summary>A behaviour with quick access to the view on its object.</summary>
public abstract class MonoBehaviourPun : Behaviour
{
    PhotonView? cachedView;

    public PhotonView? photonView => cachedView.Exists() ? cachedView : cachedView = GetComponent<PhotonView>();
}
