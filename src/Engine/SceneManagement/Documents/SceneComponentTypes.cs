using Engine.AI;
using Engine.Audio;
using Engine.Rendering;
using Engine.Toolkit.LensFlares;
using Engine.Toolkit.Pooling;
using Engine.UI;

namespace Engine.SceneManagement.Documents;

/// <summary>
/// The component types a scene document may name. Documents never load types by themselves: only the engine's own
/// scene types and the types a game registers here can be created from a document.
/// </summary>
public static class SceneComponentTypes
{
    static readonly Type[] EngineTypes =
    [
        typeof(BoxCollider), typeof(SphereCollider), typeof(CapsuleCollider), typeof(CharacterController), typeof(Rigidbody),
        typeof(MeshFilter), typeof(MeshRenderer), typeof(SkinnedMeshRenderer), typeof(Light), typeof(Camera), typeof(Canvas), typeof(CanvasGroup),
        typeof(CanvasScaler), typeof(RectTransform), typeof(Image), typeof(Text), typeof(SpawnPool), typeof(LensFlareBatch),
        typeof(NavMeshAgent), typeof(NavMeshObstacle), typeof(NavMeshModifier), typeof(AudioSource), typeof(AudioListener),
        typeof(ParticleSystem), typeof(Button),
    ];

    static readonly Dictionary<string, Type> Registered = new(StringComparer.Ordinal);

    static SceneComponentTypes()
    {
        AddEngineTypes();
        Runtime.ResetCallbacks += () =>
        {
            Registered.Clear();
            AddEngineTypes();
        };
    }

    /// <summary>Lets documents create T under its type name.</summary>
    public static void Register<T>() where T : Component => Register(typeof(T));

    public static void Register(Type componentType)
    {
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType == typeof(Transform) || componentType.IsAbstract)
            throw new ArgumentException($"{componentType.Name} is not a component type a document can add.", nameof(componentType));
        Registered[componentType.Name] = componentType;
    }

    /// <summary>The registered type of that name, or none.</summary>
    public static Type? Find(string typeName) => Registered.GetValueOrDefault(typeName);

    /// <summary>Every type a document may name now, the engine's own among them.</summary>
    public static IReadOnlyCollection<Type> All => Registered.Values;

    /// <summary>Whether a message of that name, sent with an argument of that type or none, reaches a component of the type.</summary>
    public static bool ReceivesMessage(Type componentType, string method, Type? argumentType) => MethodLookup.Find(componentType, method, argumentType) is not null;

    /// <summary>Whether an animation event calling that function reaches a component of the type.</summary>
    public static bool ReceivesAnimationEvent(Type componentType, string function) => MethodLookup.FindByName(componentType, function) is not null;

    /// <summary>The type of the member of <paramref name="componentType"/> a document may set under that name, or none.</summary>
    public static Type? MemberType(Type componentType, string member) => SceneFieldWriter.MemberType(componentType, member);

    static void AddEngineTypes()
    {
        foreach (var type in EngineTypes)
            Registered[type.Name] = type;
    }
}
