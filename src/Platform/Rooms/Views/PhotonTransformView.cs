using System.Numerics;
using Engine;

namespace Platform.Rooms;

/// <summary>
/// Carries its object's position and rotation in the view's stream; on the other clients the object eases toward the
/// last received pose, so a body moves smoothly between the few updates a second.
/// </summary>
public sealed class PhotonTransformView : MonoBehaviourPun, IPunObservable
{
    /// <summary>The share of the remaining way covered per second of easing.</summary>
    public float FollowRate = 10f;

    Vector3 _targetPosition;
    Quaternion _targetRotation = Quaternion.Identity;
    bool _received;

    protected override void Awake() => photonView?.Observe(this);

    public void OnPhotonSerializeView(PhotonStream stream, PhotonMessageInfo info)
    {
        if (stream.IsWriting)
        {
            stream.SendNext(transform.position);
            stream.SendNext(transform.rotation);
            return;
        }
        if (stream.TryReceiveNext(out Vector3 position))
            _targetPosition = position;
        if (stream.TryReceiveNext(out Quaternion rotation))
            _targetRotation = rotation;
        if (!_received)
            transform.SetPositionAndRotation(_targetPosition, _targetRotation);
        _received = true;
    }

    protected override void Update()
    {
        if (!_received || photonView is not { } view || view.IsMine)
            return;
        var step = MathUtil.Clamp01(Time.deltaTime * FollowRate);
        transform.position += (_targetPosition - transform.position) * step;
        transform.rotation = Rotation.Slerp(transform.rotation, _targetRotation, step);
    }
}
