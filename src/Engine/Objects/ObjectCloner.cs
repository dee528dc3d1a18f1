using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Instantiate: copies a hierarchy and its components field by field (public and private, inherited included).
/// Field values are copied by these rules:
/// - references to engine objects inside the original hierarchy point at their copies; others are kept;
/// - numbers, enums, strings and plain structs are copied as they are;
/// - arrays and List&lt;T&gt; become new collections of the same length or capacity, each element copied by these rules;
/// - [Serializable] classes and structs that hold references (both outside the base library) become new instances,
///   their fields copied by these rules, as a serializer would;
/// - delegates and the base library's other collections (dictionaries, sets, queues) are not copied: the copy keeps
///   what its own initialisers made, so copy and original never share them;
/// - any other object is shared by reference; fields marked [NonSerialized] are never copied.
/// </summary>
internal static class ObjectCloner
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const string CloneSuffix = "(Clone)";

    static readonly Dictionary<Type, FieldInfo[]> Fields = [];
    static readonly Dictionary<Type, bool> Composite = [];
    static readonly Dictionary<Type, PropertyInfo> Capacities = [];

    public static T Clone<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays) where T : EngineObject
    {
        if (!original.Exists())
            throw new ArgumentException("The object to instantiate is null or destroyed.", nameof(original));
        if (original is not GameObject and not Component)
            return (T)CloneAsset(original);
        var source = original as GameObject ?? ((Component)(EngineObject)original).gameObject;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        Lifecycle.BeginBatch();
        try
        {
            var copy = CopyObjects(source, null, map);
            copy.name = source.name + CloneSuffix;
            Place(copy.transform, source.transform, parent, position, rotation, worldPositionStays);
            // Copying fields adds collections to the map, so take the component pairs first.
            var components = map.Where(pair => pair.Key is Component and not Transform).ToArray();
            foreach (var (from, to) in components)
                CopyFields(from, to, map);
            foreach (var (from, to) in components)
                ((Component)to).CopiedFrom((Component)from);
            // Placed under a parent by its local pose, a UI element keeps its anchored position, as templates expect.
            if (parent is not null && position is null && !worldPositionStays
                && source.GetComponent<UI.RectTransform>() is { } sourceRect && copy.GetComponent<UI.RectTransform>() is { } copyRect)
                copyRect.anchoredPosition3D = sourceRect.anchoredPosition3D;
        }
        finally
        {
            Lifecycle.EndBatch();
        }
        return (T)map[original];
    }

    static EngineObject CloneAsset(EngineObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = (EngineObject)New(original.GetType());
        map[original] = copy;
        CopyFields(original, copy, map);
        copy.name = original.name + CloneSuffix;
        return copy;
    }

    static void Place(Transform copy, Transform source, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays)
    {
        if (position is { } worldPosition)
        {
            copy.SetParent(parent, false);
            copy.SetPositionAndRotation(worldPosition, rotation ?? Quaternion.Identity);
        }
        else if (parent is null || worldPositionStays)
        {
            copy.localPosition = source.position;
            copy.localRotation = source.rotation;
            copy.localScale = source.lossyScale;
            copy.SetParent(parent, true);
        }
        else
            copy.SetParent(parent, false);
    }

    static GameObject CopyObjects(GameObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.name) { tag = source.tag, layer = source.layer };
        map[source] = copy;
        map[source.transform] = copy.transform;
        copy.transform.localPosition = source.transform.localPosition;
        copy.transform.localRotation = source.transform.localRotation;
        copy.transform.localScale = source.transform.localScale;
        if (parent is not null)
            copy.transform.SetParent(parent, false);
        foreach (var component in source.components)
        {
            if (component is Transform)
                continue;
            var added = (Component)New(component.GetType());
            copy.AttachComponent(added);
            if (component is Behaviour behaviour)
                ((Behaviour)added).enabled = behaviour.enabled;
            map[component] = added;
        }
        if (!source.activeSelf)
            copy.SetActive(false);
        Lifecycle.RequestSync(copy);
        foreach (var child in source.transform.children)
            CopyObjects(child.gameObject, copy.transform, map);
        return copy;
    }

    static object New(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);

    static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
            if (TryCopy(field.GetValue(from), map, out var value))
                field.SetValue(to, value);
    }

    static bool TryCopy(object? value, Dictionary<object, object> map, out object? copy)
    {
        copy = value;
        switch (value)
        {
            case null or string:
                return true;
            case EngineObject engineObject:
                copy = map.GetValueOrDefault(engineObject, engineObject);
                return true;
            case Delegate:
                return false;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum)
            return true;
        if (!type.IsValueType && map.TryGetValue(value, out var seen))
        {
            copy = seen;
            return true;
        }
        if (value is Array { Rank: 1 } array)
        {
            var clone = (Array)array.Clone();
            map[value] = clone;
            for (var i = 0; i < clone.Length; i++)
                clone.SetValue(CopyElement(array.GetValue(i), map), i);
            copy = clone;
            return true;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)value;
            // The source's capacity, not its count: a component that reserved room for its own use keeps it in a copy.
            var clone = (IList)Activator.CreateInstance(type, CapacityOf(type, list))!;
            map[value] = clone;
            foreach (var item in list)
                clone.Add(CopyElement(item, map));
            copy = clone;
            return true;
        }
        if (IsComposite(type))
        {
            var clone = New(type);
            if (!type.IsValueType)
                map[value] = clone;
            CopyFields(value, clone, map);
            copy = clone;
            return true;
        }
        return type.IsValueType || !(value is ICollection && type.Assembly == typeof(object).Assembly);
    }

    static int CapacityOf(Type listType, IList list)
    {
        PropertyInfo? capacity;
        lock (Capacities)
            if (!Capacities.TryGetValue(listType, out capacity))
                Capacities[listType] = capacity = listType.GetProperty(nameof(List<int>.Capacity))!;
        return (int)capacity.GetValue(list)!;
    }

    // Inside a collection there is no initialiser to fall back on, so what cannot be copied is shared.
    static object? CopyElement(object? value, Dictionary<object, object> map) => TryCopy(value, map, out var copy) ? copy : value;

    static bool IsComposite(Type type)
    {
        lock (Composite)
        {
            if (!Composite.TryGetValue(type, out var composite))
                Composite[type] = composite = type.Assembly != typeof(object).Assembly
                    && (type.IsValueType
                        ? FieldsOf(type).Any(f => !f.FieldType.IsValueType || !f.FieldType.IsPrimitive && !f.FieldType.IsEnum && IsComposite(f.FieldType))
                        : type.IsDefined(typeof(SerializableAttribute), false));
            return composite;
        }
    }

    /// <summary>
    /// Looks up the field tables that copying <paramref name="original"/> reads (its components' types and the types
    /// of their fields), so that a later copy finds them ready instead of reading them through reflection itself.
    /// </summary>
    public static void LearnTypes(GameObject original)
    {
        foreach (var component in original.components)
            foreach (var field in FieldsOf(component.GetType()))
                if (!field.FieldType.IsPrimitive && !field.FieldType.IsEnum && field.FieldType != typeof(string))
                    IsComposite(field.FieldType);
        foreach (var child in original.transform.children)
            LearnTypes(child.gameObject);
    }

    /// <summary>The copyable instance fields of a type and its bases, stopping at the engine's own base classes.</summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        lock (Fields)
        {
            if (Fields.TryGetValue(type, out var fields))
                return fields;
            var found = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
                foreach (var field in t.GetFields(Declared))
                    if (!field.IsDefined(typeof(NonSerializedAttribute), false))
                        found.Add(field);
            return Fields[type] = [.. found];
        }
    }
}
