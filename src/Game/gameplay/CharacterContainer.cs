using Engine.AI;
using Engine.Animation;
using Engine.Toolkit.AimIK;

/// <summary>
/// The component cache on the root of every character, so code that has the character reaches its parts without
/// searching. Enemies and companions keep what their template prepared; players collect it when they are made.
/// </summary>
public class CharacterContainer : Behaviour
{
    const string MagazineLeftName = "ClipFingerObject";
    const string MagazineRightName = "ClipFingerObjectRight";
    const string MagazineLeftPistolName = "ClipFingerObjectPistol";
    const string MagazineRightPistolName = "ClipFingerObjectRightPistol";

    /// <summary>When set, <see cref="Initialize"/> leaves every reference as the template prepared it.</summary>
    public bool DontCollectComponents;

    public Animator? Anim;

    /// <summary>The character's navigation agent; put-backs warp it.</summary>
    public NavMeshAgent? NavAgent;

    public Rigidbody? RigidBody;
    public AimIK? AimIkSc;
    public Transform? HeadTransform;

    /// <summary>The hand nodes a magazine rides on while it is out during a reload, by weapon kind and camera side.</summary>
    public Transform? MagazineObjectLeft;

    public GetCharacterPosition? CharacterPosition;
    public Transform? MagazineObjectRight;
    public Transform? MagazineObjectLeftPistol;
    public Transform? MagazineObjectRightPistol;

    /// <summary>The aim of a remote player's character; none on other characters.</summary>
    public AimServer? AimControlPlayer;

    /// <summary>Fills the cache from the character's own object and its active nodes; of repeated magazine nodes the last wins.</summary>
    public void Initialize()
    {
        if (DontCollectComponents)
            return;
        Anim = GetComponent<Animator>();
        NavAgent = GetComponent<NavMeshAgent>();
        RigidBody = GetComponent<Rigidbody>();
        AimIkSc = GetComponent<AimIK>();
        CharacterPosition ??= GetComponent<GetCharacterPosition>();
        foreach (var node in GetComponentsInChildren<Transform>())
        {
            switch (node.gameObject.name)
            {
                case MagazineLeftName:
                    MagazineObjectLeft = node;
                    break;
                case MagazineRightName:
                    MagazineObjectRight = node;
                    break;
                case MagazineLeftPistolName:
                    MagazineObjectLeftPistol = node;
                    break;
                case MagazineRightPistolName:
                    MagazineObjectRightPistol = node;
                    break;
            }
        }
    }

    /// <summary>Detaches every running effect under the character, so it outlives the character's destruction.</summary>
    public void UnparentObjectsOnDestroy()
    {
        foreach (var effect in GetComponentsInChildren<TurnOffParticles>(true))
            effect.transform.SetParent(null);
    }
}
