using System.Numerics;

namespace Engine.Toolkit.AimIK;

/// <summary>
/// Base of the solvers: before animation each frame the bones get back the pose they had when the solver started
/// (an animator then overwrites it), and after animation the solver runs; aim solvers before limb solvers.
/// </summary>
public abstract class IKSolver : Behaviour
{
    Transform[] _fixed = [];
    Quaternion[] _localRotations = [];

    /// <summary>Put the bones back into their start pose each frame before animation, so weights do not pile up.</summary>
    public bool FixTransforms { get; set; } = true;

    protected abstract IEnumerable<Transform> PosedBones { get; }

    public abstract void Solve();

    internal void RestorePose()
    {
        if (!FixTransforms)
            return;
        for (var i = 0; i < _fixed.Length; i++)
        {
            if (_fixed[i].Exists())
                _fixed[i].localRotation = _localRotations[i];
        }
    }

    /// <summary>Takes the bones' present local rotations as the pose to return to.</summary>
    public void StorePose()
    {
        _fixed = [.. PosedBones];
        _localRotations = [.. _fixed.Select(b => b.localRotation)];
    }

    protected override void Start() => StorePose();

    protected override void OnEnable() => IKUpdater.Add(this);

    protected override void OnDisable() => IKUpdater.Remove(this);
}
