/// <summary>
/// Binds a worn item (mask, armour, bag) to the character that wears it: each of the item's own bones moves onto the
/// character bone of the same name, so the item follows the character's animation.
/// </summary>
public class MirrorAnimationWeight : Behaviour
{
    /// <summary>The first node of the item's own bone hierarchy.</summary>
    public GameObject? StratMirrorBone;

    public bool EnaleCollar;

    /// <summary>The skeleton to bind to when the item sits in the scene from the start.</summary>
    public GameObject? OriginalBones;

    Transform[] _originalBones = [];
    Transform[] _mirrorBones = [];

    protected override void Start()
    {
        if (OriginalBones.Exists())
            SetBones(OriginalBones.GetComponentsInChildren<Transform>());
    }

    /// <summary>Moves every item bone under the character bone of its name; with repeated names the last match wins,
    /// and an item bone without a match stays where it is.</summary>
    public void SetBones(Transform[] bones)
    {
        _originalBones = bones;
        _mirrorBones = StratMirrorBone.Exists() ? StratMirrorBone.GetComponentsInChildren<Transform>(true) : [];
        foreach (var mirror in _mirrorBones)
        {
            foreach (var bone in _originalBones)
            {
                if (!bone.Exists() || mirror.gameObject.name != bone.gameObject.name)
                    continue;
                mirror.SetParent(bone);
                mirror.localScale = Vector3.One;
                mirror.localPosition = Vector3.Zero;
                mirror.localEulerAngles = Vector3.Zero;
            }
        }
    }

    /// <summary>Destroys the item's bones that were moved onto the character.</summary>
    public void RemoveBones()
    {
        foreach (var mirror in _mirrorBones)
        {
            if (mirror.Exists())
                Destroy(mirror.gameObject);
        }
    }

    /// <summary>Destroys the item's bones and then the item itself.</summary>
    public void RemoveItem()
    {
        RemoveBones();
        Destroy(gameObject);
    }
}
