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
    float[] _sent = [];

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _ids = Array.ConvertAll(SynchronizedParameters, Animator.StringToHash);
        _sent = new float[_ids.Length];
        photonView?.Observe(this);
    }

    public void OnPhotonSerializeView(PhotonStream stream, PhotonMessageInfo info)
    {
        if (stream.IsWriting)
        {
            // The values are written out at once, so one array serves every update.
            for (var i = 0; i < _ids.Length; i++)
                _sent[i] = _animator.Exists() ? _animator.GetFloat(_ids[i]) : 0f;
            stream.SendNext(_sent);
            return;
        }
        if (!stream.TryReceiveNext(out float[] received) || !_animator.Exists())
            return;
        for (var i = 0; i < Math.Min(_ids.Length, received.Length); i++)
            _animator.SetFloat(_ids[i], received[i]);
    }
}
