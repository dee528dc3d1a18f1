using Engine.Rendering;

/// <summary>A pooled decal left by a hit, projected flat onto the surface or hidden where it would overhang.</summary>
public class CustomDecal : Behaviour
{
    const float CornerRayLength = 0.15f;
    const float RandomOffsetRange = 0.005f;

    public GameObject? DecalGameObject;
    public Transform? DecalTransform;
    public Mesh? DecalMesh;

    /// <summary>Distance into the surface along the decal's forward axis.</summary>
    public float ZOffest;

    /// <summary>A per-decal extra offset that keeps overlapping decals from flickering against each other.</summary>
    public float ZOffsetRandom;

    bool initialised;

    public void Init()
    {
        ZOffsetRandom = GameRandom.Range(-RandomOffsetRange, RandomOffsetRange);
        initialised = true;
    }

    /// <summary>Places the decal on the surface; hides it when any corner would miss the hit collider.</summary>
    public void Project(CustomDecalData data)
    {
        if (!initialised)
            Init();
        var decal = transform;
        var forward = -data.Normal;
        decal.rotation = Rotation.LookRotation(forward) * Rotation.AngleAxis(data.Rotate, VectorExt.Forward);
        decal.position = data.Position + (ZOffsetRandom + ZOffest) * decal.forward;
        decal.localScale = data.Scale * Vector3.One;
        var direction = forward.Length() < 0.00001f ? Vector3.Zero : forward.Normalized();
        var corners = CustomDecalHelper.LocalPointsForRaycast;
        for (var i = 0; i < corners.Length; i++)
        {
            var ray = new Ray(decal.TransformPoint(corners[i]), direction);
            if (!data.HitObjectCollider.Exists() || !data.HitObjectCollider.Raycast(ray, out _, CornerRayLength))
            {
                gameObject.SetActive(false);
                return;
            }
        }
        DecailManager.AddDecal(gameObject);
    }
}
