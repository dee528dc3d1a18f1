namespace Game.Desktop.Demos;

/// <summary>Puts the bundled masks on its character in turn, binding each to the character's bones by name.</summary>
public sealed class DemoMaskChanger : Behaviour
{
    const float SecondsPerMask = 3f;
    static readonly string[] Masks = ["Mask_Clown", "Mask_Skull"];

    // Taken before any mask is worn: a mask's own bones share the rig's names.
    Transform[] bones = [];
    MirrorAnimationWeight? worn;
    int next;
    float left;

    protected override void Start() => bones = GetComponentsInChildren<Transform>();

    protected override void Update()
    {
        left -= Time.deltaTime;
        if (left > 0f)
            return;
        left = SecondsPerMask;
        if (worn.Exists())
            worn.RemoveItem();
        var mask = ResourceManagerAssetBundle.Instance.Exists() ? ResourceManagerAssetBundle.Instance.LoadObject<GameObject>(Masks[next]) : null;
        next = (next + 1) % Masks.Length;
        worn = mask is null ? null : mask.GetComponent<MirrorAnimationWeight>();
        if (worn.Exists())
            worn.SetBones(bones);
    }
}
