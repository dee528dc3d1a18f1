/*
 * Gives each animated property a slot number and writes floats to whatever stands behind that
 * slot. IndexOf looks a curve up by path, type and property name, and on first sight has Resolve
 * build a PropertyTarget for it. Write then only indexes the target list, so the searching and
 * reflection lookups are not repeated per write. A curve that can't be resolved keeps a slot with
 * a null target, which stops it from being searched for and logged again.
 */
using System.Reflection;

namespace Engine.Animation;

/// <summary>Property curves resolved once against the objects under one animated root.</summary>
internal sealed class PropertyBindings(Transform root)
{
    readonly Dictionary<(string path, Type type, string property), int> index = [];
    /// <summary>
    /// The x, y and z curves of one vector must share a VectorProperty. It writes the whole vector
    /// each time, so separate copies would overwrite each other's components with old values.
    /// </summary>
    readonly Dictionary<(Transform, string), VectorProperty> vectors = [];
    readonly List<PropertyTarget?> targets = [];

    /// <summary>
    /// Counts unresolved slots too, so it is the size needed for an array indexed by slot.
    /// </summary>
    public int count => targets.Count;

    /// <summary>The slot of a curve's property, or -1 when nothing under the root has it (logged once).</summary>
    public int IndexOf(PropertyCurve curve)
    {
        var key = (curve.path, curve.type, curve.propertyName);
        if (index.TryGetValue(key, out var slot))
            return targets[slot] is null ? -1 : slot;
        var target = Resolve(curve);
        if (target is null)
            Debug.LogWarning($"Animation on {root.name}: no {curve.type.Name}.{curve.propertyName} at \"{curve.path}\"; the curve is skipped.");
        // The slot is the list's length before the add, so this line must come first.
        index[key] = slot = targets.Count;
        targets.Add(target);
        return target is null ? -1 : slot;
    }

    /// <summary>
    /// A null target ignores the write, but the -1 from IndexOf must be filtered out by the caller,
    /// since the list throws on it.
    /// </summary>
    public void Write(int slot, float value) => targets[slot]?.Write(value);

    PropertyTarget? Resolve(PropertyCurve curve)
    {
        var transform = curve.path.Length == 0 ? root : root.Find(curve.path);
        if (transform is null)
            return null;
        if (curve.type == typeof(GameObject))
            return curve.propertyName is "active" or "m_IsActive" ? new DelegateTarget(v => transform.gameObject.SetActive(v > 0.5f)) : null;
        if (curve.type == typeof(Transform))
            return TransformTarget(transform, curve.propertyName);
        var component = transform.gameObject.GetComponent(curve.type);
        if (component is null)
            return null;
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        // A writable property is preferred to a field. When its type is neither float nor bool the
        // curve is unresolved, and no field is tried.
        if (curve.type.GetProperty(curve.propertyName, Public) is { CanWrite: true } property)
            return PropertySetter(property, component);
        if (curve.type.GetField(curve.propertyName, Public) is { } field)
            return Setter(field.FieldType, v => field.SetValue(component, v));
        return null;
    }

    // Curves write every frame: a property's setter is called through a typed delegate, with no boxing.
    static PropertyTarget? PropertySetter(PropertyInfo property, Component component)
    {
        var setter = property.SetMethod!;
        if (property.PropertyType == typeof(float))
            return new DelegateTarget(setter.CreateDelegate<Action<float>>(component));
        if (property.PropertyType != typeof(bool))
            return null;
        // Bound to the component once, then called with the curve's float as a switch: 0.5 is
        // false, 0.6 is true.
        var set = setter.CreateDelegate<Action<bool>>(component);
        return new DelegateTarget(v => set(v > 0.5f));
    }

    /// <summary>
    /// Boxed once and reused, as FieldInfo.SetValue takes an object and each bool write would
    /// otherwise allocate.
    /// </summary>
    static readonly object True = true;
    static readonly object False = false;

    static PropertyTarget? Setter(Type valueType, Action<object> set) =>
        valueType == typeof(float) ? new DelegateTarget(v => set(v))
        : valueType == typeof(bool) ? new DelegateTarget(v => set(v > 0.5f ? True : False))
        : null;

    PropertyTarget? TransformTarget(Transform transform, string property)
    {
        // Splits at the last dot: "m_LocalPosition.x" gives the vector "localPosition" and
        // component 0. The alias names map to one spelling, so they also share one entry in
        // vectors.
        var dot = property.LastIndexOf('.');
        if (dot < 0)
            return null;
        var vector = property[..dot] switch
        {
            "localPosition" or "m_LocalPosition" => "localPosition",
            "localEulerAngles" or "localEulerAnglesRaw" or "m_LocalEulerAngles" => "localEulerAngles",
            "localScale" or "m_LocalScale" => "localScale",
            _ => null,
        };
        var component = property[(dot + 1)..] switch { "x" => 0, "y" => 1, "z" => 2, _ => -1 };
        if (vector is null || component < 0)
            return null;
        if (!vectors.TryGetValue((transform, vector), out var shared))
            vectors[(transform, vector)] = shared = new VectorProperty(transform, vector);
        return new VectorComponentTarget(shared, component);
    }
}
