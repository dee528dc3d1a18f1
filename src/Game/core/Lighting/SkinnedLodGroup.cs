using Engine.Rendering;

/// <summary>Swaps a character's skinned mesh for coarser ones with distance from the mission camera; a narrower field of
/// view (a zoomed camera) keeps finer meshes at the same distance.</summary>
public class SkinnedLodGroup : Behaviour
{
    /// <summary>Finest first.</summary>
    public Mesh[] LodMeshes = [];

    /// <summary>One distance per level, increasing.</summary>
    public float[] DistanceTresholds = [];

    SkinnedMeshRenderer? _skinnedMeshRenderer;
    float[] _cameraFovs = [];

    protected override void Awake()
    {
        _skinnedMeshRenderer = GetComponentInChildren<SkinnedMeshRenderer>();
        var main = Camera.main;
        if (!main.Exists())
            return;
        var count = LodMeshes.Length;
        _cameraFovs = new float[count];
        for (var i = 0; i < count; i++)
            _cameraFovs[i] = main.fieldOfView / count * (i + 1);
    }

    protected override void Update()
    {
        var camera = MissionObjects.CurrentCamera;
        if (!camera.Exists())
            return;
        var distance = Vector3.DistanceSquared(transform.position, camera.transform.position);
        var fov = camera.fieldOfView;
        var coarsest = DistanceTresholds.Length - 1;
        var levels = Math.Min(DistanceTresholds.Length, _cameraFovs.Length);
        for (var i = 0; i < levels; i++)
        {
            var threshold = DistanceTresholds[i] * DistanceTresholds[i];
            if (distance < threshold || fov < _cameraFovs[i])
            {
                UseMesh(i);
                return;
            }
            if (distance > threshold || fov > _cameraFovs[i])
                UseMesh(coarsest);
        }
    }

    void UseMesh(int index)
    {
        if (_skinnedMeshRenderer.Exists() && index >= 0 && index < LodMeshes.Length && _skinnedMeshRenderer.sharedMesh != LodMeshes[index])
            _skinnedMeshRenderer.sharedMesh = LodMeshes[index];
    }
}
