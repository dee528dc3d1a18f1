using Engine;
using Engine.Animation;

namespace Platform.Rooms;

/// <summary>Carries the named animator parameters in the view's stream; layer weights stay with each client's own logic.</summary>
public sealed class PhotonAnimatorView : MonoBehaviourPun, IPunObservable
{
    /// <summary>The parameters that travel, by name, in this order on every client.</summary>
    public string[] SynchronizedParameters = [];

    Animator? _animator;
    int[] _ids = [];

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _ids = Array.ConvertAll(SynchronizedParameters, Animator.StringToHash);
        photonView?.Observe(this);
    }

    public void OnPhotonSerializeView(PhotonStream stream, PhotonMessageInfo info)
    {
        if (stream.IsWriting)
        {
            stream.SendNext(Array.ConvertAll(_ids, id => _animator.Exists() ? _animator.GetFloat(id) : 0f));
            return;
        }
        if (stream.ReceiveNext() is not float[] received || !_animator.Exists())
            return;
        for (var i = 0; i < Math.Min(_ids.Length, received.Length); i++)
            _animator.SetFloat(_ids[i], received[i]);
    }
}
