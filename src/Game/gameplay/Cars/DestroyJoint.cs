/// <summary>Lets a part go from the body it is welded to.</summary>
public class DestroyJoint : Behaviour
{
    [NonSerialized] List<FixedJoint> _joints = [];

    protected override void Start() => _joints = [.. GetComponents<FixedJoint>()];

    /// <summary>Removes every weld to <paramref name="body"/>; the other welds hold.</summary>
    public void RemoveJoint(Rigidbody body)
    {
        foreach (var joint in _joints.Where(j => j.Exists() && j.connectedBody == body))
            DestroyImmediate(joint);
        _joints = [.. GetComponents<FixedJoint>()];
    }
}
