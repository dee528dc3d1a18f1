using System.Reflection;
using Engine.Rendering;

/// <summary>
/// Removes its own object as soon as the scene starts; its static operations copy a component field by field.
/// </summary>
public class PostEffectCamera : Behaviour
{
    const BindingFlags InstanceFields = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    public Camera? _mainCamera;
    public Camera? _introCamera;
    public Component[]? _allComponents;
    public List<Component> _componentsToCopy = [];

    /// <summary>Adds a component of <paramref name="original"/>'s class to <paramref name="destination"/> and copies its fields into it.</summary>
    public static T GetCopyOf<T>(T original, GameObject destination) where T : Component =>
        GetCopyOf(original, (T)destination.AddComponent(original.GetType()));

    /// <summary>
    /// Copies every instance field of <paramref name="original"/>, public or not, into <paramref name="newComponent"/>.
    /// Fields the engine's own base classes declare (the owner object, the enabled state) are left alone.
    /// </summary>
    public static T GetCopyOf<T>(T original, T newComponent) where T : Component
    {
        var engine = typeof(Component).Assembly;
        for (var type = original.GetType(); type is not null && type.Assembly != engine; type = type.BaseType)
        {
            foreach (var field in type.GetFields(InstanceFields))
                field.SetValue(newComponent, field.GetValue(original));
        }
        return newComponent;
    }

    protected override void Start() => Destroy(gameObject);
}
