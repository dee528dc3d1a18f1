namespace Platform.Rooms;

/// <summary>A component whose state travels in its view's stream: written on the owner, read on every other client.</summary>
public interface IPunObservable
{
    void OnPhotonSerializeView(PhotonStream stream, PhotonMessageInfo info);
}
