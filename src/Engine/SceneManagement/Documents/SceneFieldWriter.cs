/*
 * Turns JSON tokens into typed values by reflection and stores them in the members of live
 * objects. Write goes through the keys of an object, Set finds the member each key names, and Read
 * converts the token by that member's declared type, coming back to itself or to Set and Write for
 * arrays, lists, records and volume profiles. A failed conversion travels up as a
 * SceneDocumentException to the nearest Write, which logs it and goes on, while callers of Set or
 * ReadValue get the exception themselves. The one piece of state is the findObject lookup that
 * references go through, so the objects a document refers to must exist before Write runs.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Engine.Rendering;
using Newtonsoft.Json.Linq;

namespace Engine.SceneManagement.Documents;

/// <summary>
/// Sets a component's members from a document's values by the field rules Instantiate copies by: the public and
/// private fields of the type and its bases below the engine's base classes, never [NonSerialized] ones; numbers,
/// enums (by name or number), strings, vectors, quaternions (Euler degrees), colours, arrays, lists, [Serializable]
/// records, references to objects of the document, sound clips by the path of their file under content/audio/, and
/// animation clips and animator controllers by the resource path of their document, sprites by the resource path
/// of their picture or framed sprite, pictures by their resource path, shaders by name, curves as [time, value] keys
/// and volume profiles as their effects by kind.
/// Engine types are set through their public settable properties, and their read-only settings groups member by member.
/// A reference is {"ref": "Root/Child"}: the object, its transform, or its component of the member's type.
/// </summary>
internal sealed class SceneFieldWriter(Func<string, GameObject?> findObject)
{
    /// <summary>
    /// DeclaredOnly limits a lookup to one type's own fields. Reflection does not return a base
    /// class's private fields from a derived type, so FindField uses this at each level of the
    /// hierarchy.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Sets each member named in <paramref name="fields"/>; a bad one is logged and left as it was.</summary>
    public void Write(object target, JObject fields, string where)
    {
        foreach (var (name, value) in fields)
        {
            // The try sits inside the loop so that a bad entry costs only itself and the keys
            // after it are still written.
            try
            {
                // Set converts the value completely before it assigns it, which is why a failed
                // conversion leaves the member's old value in place.
                Set(target, name, value!, $"{where}.{name}");
            }
            catch (SceneDocumentException e)
            {
                Debug.LogError("Scene document: " + e.Message);
            }
        }
    }

    /// <summary>A value of a type that holds no references.</summary>
    public static T ReadValue<T>(JToken value, string where) => (T)ReadValue(typeof(T), value, where)!;

    /// <summary>
    /// The lookup given here finds no object, so a {"ref": ...} inside the value ends in an
    /// exception. Errors are thrown to the caller, not logged.
    /// </summary>
    public static object? ReadValue(Type type, JToken value, string where) => new SceneFieldWriter(_ => null).Read(type, value, where);

    /// <summary>
    /// A field wins over a property of the same name, and a read-only settings group comes last. A
    /// group that is null, or a value for it that is not a JSON object, falls through to the
    /// exception. To fill a struct, the caller must box it first and read the result from that same
    /// box, as AddNavigation does with NavMeshBuildSettings.
    /// </summary>
    public void Set(object target, string name, JToken value, string where)
    {
        var type = target.GetType();
        if (FindField(type, name) is { } field)
            field.SetValue(target, Read(field.FieldType, value, where));
        else if (EngineProperty(type, name) is { } property)
            property.SetValue(target, Read(property.PropertyType, value, where));
        else if (EngineModule(type, name)?.GetValue(target) is { } module && value is JObject moduleFields)
            Write(module, moduleFields, where);
        else
            throw new SceneDocumentException($"{where}: {type.Name} has no member \"{name}\" a document can set.");
    }

    /// <summary>The type of the member a document may set under that name, or none: what <see cref="Set"/> would write.</summary>
    public static Type? MemberType(Type type, string name) =>
        FindField(type, name)?.FieldType ?? EngineProperty(type, name)?.PropertyType ?? EngineModule(type, name)?.PropertyType;

    /// <summary>
    /// The test is on the target's runtime type, so a component class from another assembly is set
    /// through its fields alone, even where it inherits engine properties. CanWrite is also true
    /// for a private setter, hence the separate IsPublic check; such a property is refused here and
    /// by EngineModule too.
    /// </summary>
    static PropertyInfo? EngineProperty(Type type, string name) =>
        type.Assembly == typeof(EngineObject).Assembly && type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public) is { CanWrite: true } property
        && property.SetMethod!.IsPublic
            ? property
            : null;

    // A settings group an engine type owns and exposes read-only (a particle system's modules): its members are set in place.
    static PropertyInfo? EngineModule(Type type, string name) =>
        type.Assembly == typeof(EngineObject).Assembly && type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public) is { CanWrite: false } property
        && property.PropertyType.IsClass && property.PropertyType.Assembly == type.Assembly && !typeof(EngineObject).IsAssignableFrom(property.PropertyType)
            ? property
            : null;

    /// <summary>
    /// Walks from the most derived type towards the base, so a field that hides a base field of the
    /// same name is the one found.
    /// </summary>
    static FieldInfo? FindField(Type type, string name)
    {
        // Reaching one of the engine's base classes ends the walk, which keeps their internal
        // fields out of a document's reach. Structs end at ValueType.
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            // A readonly or [NonSerialized] field does not end the search; a base class may still
            // offer a usable field of that name.
            if (t.GetField(name, Declared) is { } field && !field.IsDefined(typeof(NonSerializedAttribute), false) && !field.IsInitOnly)
                return field;
        }
        return null;
    }

    /// <summary>
    /// The order of the tests matters: references, arrays, lists and records at the end are broad
    /// and take only what the specific types above let through. Tests that also ask for a string
    /// let other tokens go on to those later branches.
    /// </summary>
    object? Read(Type type, JToken value, string where)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        // JSON null clears a reference type or a nullable: null is fine for an int? member, but an
        // error for an int.
        if (value.Type == JTokenType.Null)
            return !type.IsValueType || nullable is not null ? null : throw Bad(where, type, value);
        type = nullable ?? type;
        try
        {
            if (type == typeof(string))
                return value.Type == JTokenType.String ? (string)value! : throw Bad(where, type, value);
            if (type == typeof(bool))
                return value.Type == JTokenType.Boolean ? (bool)value : throw Bad(where, type, value);
            if (type.IsEnum)
                return ReadEnum(type, value, where);
            // Newtonsoft holds integers as long and fractions as double, so the number is
            // converted to the member's type: 300 for a byte overflows and becomes an error, and
            // 2.5 for an int rounds to the even 2. A decimal is not a primitive and ends at the
            // last throw.
            if (type.IsPrimitive)
                return value.Type is JTokenType.Integer or JTokenType.Float
                    ? Convert.ChangeType(((JValue)value).Value, type, CultureInfo.InvariantCulture)
                    : throw Bad(where, type, value);
            // The "is var" pattern matches whatever Floats returns and only names the array; a
            // wrong count has already thrown, so the default is not reached.
            if (type == typeof(Vector2))
                return Floats(value, 2, where) is var v2 ? new Vector2(v2[0], v2[1]) : default;
            if (type == typeof(Vector3))
                return Floats(value, 3, where) is var v3 ? new Vector3(v3[0], v3[1], v3[2]) : default;
            if (type == typeof(Vector4))
                return Floats(value, 4, where) is var v4 ? new Vector4(v4[0], v4[1], v4[2], v4[3]) : default;
            if (type == typeof(Quaternion))
                return Floats(value, 3, where) is var e ? Rotation.FromEuler(new Vector3(e[0], e[1], e[2])) : default;
            if (type == typeof(Color))
                return ReadColor(value, where);
            if (type == typeof(Mesh))
                return ReadMesh(value, where);
            // An object is read as a material document and makes a new material for this member,
            // so {"ref": ...} fails here as an unknown key. A string names a model file, whose
            // first material is used.
            if (type == typeof(Material))
                return value is JObject material ? SceneDocumentAssets.ReadMaterial(material, where)
                    : value.Type == JTokenType.String ? ReadModel((string)value!, where).materials[0]
                    : throw Bad(where, type, value);
            if (type == typeof(Audio.AudioClip))
                return ReadAudioClip(value, where);
            if (type == typeof(Animation.AnimationClip))
                return value.Type == JTokenType.String
                    ? AnimationClipDocument.Load((string)value!, where)
                    : throw new SceneDocumentException($"{where}: expected the resource path of a clip document, found {Shown(value)}.");
            if (type == typeof(Animation.AnimatorController) && value.Type == JTokenType.String)
                return ReadController((string)value!, where);
            if (type == typeof(UI.Sprite) && value.Type == JTokenType.String)
                return ReadSprite((string)value!, where);
            if (type == typeof(AnimationCurve))
                return AnimationClipDocument.Curve(value, where);
            if (type == typeof(Shader) && value.Type == JTokenType.String)
                return Shader.Find((string)value!);
            if (type == typeof(Texture2D) && value.Type == JTokenType.String)
                return Resources.Load<Texture2D>((string)value!)
                    ?? throw new SceneDocumentException($"{where}: there is no picture \"{value}\" under the resources.");
            if (type == typeof(VolumeProfile))
                return ReadProfile(value, where);
            if (typeof(EngineObject).IsAssignableFrom(type))
                return ReadReference(type, value, where);
            // Arrays of more than one dimension are not taken and end at the last throw.
            if (type.IsArray && type.GetArrayRank() == 1)
                return ReadArray(type.GetElementType()!, value, where);
            // Only List<T> itself matches, not a class derived from it or an interface such as
            // IList<T>.
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
                return ReadList(type, value, where);
            // The assembly test keeps out the core library's own types, such as DateTime. Structs
            // from elsewhere need no attribute, while classes must carry [Serializable]
            // themselves.
            if (type.Assembly != typeof(object).Assembly && (type.IsValueType || type.IsDefined(typeof(SerializableAttribute), false)))
                return ReadRecord(type, value, where);
        }
        catch (Exception e) when (e is OverflowException or FormatException or InvalidCastException)
        {
            // A SceneDocumentException from a nested value is not caught here, so it keeps its
            // more exact place, such as an array index.
            throw Bad(where, type, value);
        }
        throw new SceneDocumentException($"{where}: members of type {type.Name} cannot be set from a document.");
    }

    static object ReadEnum(Type type, JToken value, string where)
    {
        // Names are case-sensitive. TryParse also accepts digits in a string, so IsDefined is
        // needed to refuse a value that no member has.
        if (value.Type == JTokenType.String && Enum.TryParse(type, (string)value!, false, out var named) && Enum.IsDefined(type, named!))
            return named!;
        // A plain number is not checked against the defined members, which lets a document write
        // combined flags, such as 5 for 1 and 4 together.
        if (value.Type == JTokenType.Integer)
            return Enum.ToObject(type, (long)value);
        throw Bad(where, type, value);
    }

    static float[] Floats(JToken value, int count, string where)
    {
        // The count must match exactly; a short array is not padded. Token types are checked first
        // because the float cast below would also accept a string such as "1.5".
        if (value is not JArray array || array.Count != count || array.Any(v => v.Type is not (JTokenType.Integer or JTokenType.Float)))
            throw new SceneDocumentException($"{where}: expected an array of {count} numbers, found {Shown(value)}.");
        return [.. array.Select(v => (float)v)];
    }

    static Color ReadColor(JToken value, string where)
    {
        if (value.Type == JTokenType.String && TryParseHex((string)value!, out var parsed))
            return parsed;
        if (value is JArray { Count: 3 or 4 } array)
        {
            var c = Floats(value, array.Count, where);
            return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
        }
        throw new SceneDocumentException($"{where}: expected a colour as \"#rrggbb\" or [r, g, b(, a)], found {Shown(value)}.");
    }

    static bool TryParseHex(string text, out Color color)
    {
        color = default;
        // The lengths include the "#", so six or eight digits are accepted and a short form such
        // as "#fff" is not.
        if (text.Length is not (7 or 9) || text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits))
            return false;
        // Six digits carry no alpha, so they move up one byte and alpha becomes 255: "#FF8000"
        // parses as 0xFF8000 and turns into 0xFF8000FF, giving 255, 128, 0, 255.
        if (text.Length == 7)
            bits = bits << 8 | 0xFF;
        color = new Color32((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    // A volume's effects by kind: {"ColorAdjustments": {"saturation": -20}, "Vignette": {...}}.
    VolumeProfile ReadProfile(JToken value, string where)
    {
        var kinds = value as JObject ?? throw new SceneDocumentException($"{where}: expected an object of effect kinds, found {Shown(value)}.");
        var profile = new VolumeProfile();
        foreach (var (kind, fields) in kinds)
        {
            // The kind is looked up only in the namespace and assembly of VolumeComponent, so an
            // effect class defined by a game cannot be named.
            var type = typeof(VolumeComponent).Assembly.GetType($"{typeof(VolumeComponent).Namespace}.{kind}");
            if (type is null || !type.IsSubclassOf(typeof(VolumeComponent)) || type.IsAbstract)
                throw new SceneDocumentException($"{where}: \"{kind}\" is no post effect.");
            var component = (VolumeComponent)Activator.CreateInstance(type)!;
            // A bad setting within an effect is logged by this nested Write and the effect is
            // kept, whereas an unknown kind throws and abandons the whole profile.
            Write(component, fields as JObject ?? throw new SceneDocumentException($"{where}.{kind}: expected an object, found {Shown(fields!)}."), $"{where}.{kind}");
            profile.Add(component);
        }
        return profile;
    }

    /// <summary>
    /// A model path is tested before the primitive names. IsDefined refuses a number in a string
    /// that TryParse would let through.
    /// </summary>
    static Mesh ReadMesh(JToken value, string where) =>
        value.Type != JTokenType.String
            ? throw new SceneDocumentException($"{where}: expected a primitive mesh name or a model file, found {Shown(value)}.")
            : ModelFiles.IsModelPath((string)value!) ? ReadModel((string)value!, where).meshes[0]
            : Enum.TryParse<PrimitiveType>((string)value!, false, out var primitive) && Enum.IsDefined(primitive)
            ? Mesh.GetPrimitive(primitive)
            : throw new SceneDocumentException($"{where}: expected a primitive mesh name ({string.Join(", ", Enum.GetNames<PrimitiveType>())}) or a model file (.glb), found {Shown(value)}.");

    // A template names a model file's first mesh and its material as it names a primitive.
    static Model ReadModel(string path, string where) =>
        ModelFiles.Load(path) ?? throw new SceneDocumentException($"{where}: the model file \"{path}\" could not be loaded from content/{ModelFiles.FolderName}/.");

    static Audio.AudioClip ReadAudioClip(JToken value, string where) =>
        value.Type == JTokenType.String
            ? Audio.AudioFiles.Load((string)value!) ?? throw new SceneDocumentException($"{where}: the sound file \"{value}\" could not be loaded from content/{Audio.AudioFiles.FolderName}/.")
            : throw new SceneDocumentException($"{where}: expected the path of a sound file under content/{Audio.AudioFiles.FolderName}/, found {Shown(value)}.");

    // Each animator gets its own copy of the shared controller document (clips stay shared), as its parameters are its own.
    static Animation.AnimatorController ReadController(string path, string where) =>
        Resources.Load<Animation.AnimatorController>(path) is { } shared
            ? EngineObject.Instantiate(shared)
            : throw new SceneDocumentException($"{where}: there is no animator controller \"{path}\" under the resources.");

    static UI.Sprite ReadSprite(string path, string where) =>
        Resources.Load<UI.Sprite>(path) ?? throw new SceneDocumentException($"{where}: there is no sprite \"{path}\" under the resources.");

    object? ReadReference(Type type, JToken value, string where)
    {
        // Exactly one key is allowed, so a reference with anything beside "ref" is refused.
        if (value is not JObject { Count: 1 } reference || reference["ref"] is not JValue { Type: JTokenType.String } path)
            throw new SceneDocumentException($"{where}: expected a reference {{\"ref\": \"Root/Child\"}}, found {Shown(value)}.");
        var target = findObject((string)path!)
            ?? throw new SceneDocumentException($"{where}: the document has no object \"{path}\".");
        if (type == typeof(GameObject) || type == typeof(EngineObject))
            return target;
        // Only a member typed exactly Transform is served here; one typed RectTransform goes
        // through GetComponent below.
        if (type == typeof(Transform))
            return target.transform;
        return target.GetComponent(type)
            ?? throw new SceneDocumentException($"{where}: the object \"{path}\" has no {type.Name}.");
    }

    /// <summary>
    /// One bad element throws and abandons the whole array, so the member keeps its old one. On
    /// success the new array replaces the old; they are not merged.
    /// </summary>
    Array ReadArray(Type element, JToken value, string where)
    {
        var items = value as JArray ?? throw new SceneDocumentException($"{where}: expected an array, found {Shown(value)}.");
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(element, items[i], $"{where}[{i}]"), i);
        return array;
    }

    IList ReadList(Type type, JToken value, string where)
    {
        var items = value as JArray ?? throw new SceneDocumentException($"{where}: expected an array, found {Shown(value)}.");
        var element = type.GetGenericArguments()[0];
        // The count passed to the constructor is only the capacity. The list starts empty, so the
        // elements are added, not set by index.
        var list = (IList)Activator.CreateInstance(type, items.Count)!;
        for (var i = 0; i < items.Count; i++)
            list.Add(Read(element, items[i], $"{where}[{i}]"));
        return list;
    }

    object ReadRecord(Type type, JToken value, string where)
    {
        var fields = value as JObject ?? throw new SceneDocumentException($"{where}: expected an object for {type.Name}, found {Shown(value)}.");
        // The record starts fresh, so keys the document omits get the type's initial values, not
        // those the member held before. It stays boxed as object, which lets Set change a struct
        // in place.
        var record = Activator.CreateInstance(type)
            ?? throw new SceneDocumentException($"{where}: {type.Name} cannot be made without arguments.");
        // Set is used instead of Write so that one bad key fails the whole record and no
        // half-filled one is stored.
        foreach (var (name, item) in fields)
            Set(record, name, item!, $"{where}.{name}");
        return record;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write "throw Bad(...)"
    /// inside an expression.
    /// </summary>
    static SceneDocumentException Bad(string where, Type type, JToken value) =>
        new($"{where}: {Shown(value)} is not a valid {type.Name}.");

    static string Shown(JToken value)
    {
        // Written without line breaks and cut after 80 characters, so a large nested value does
        // not swamp the log.
        var text = value.ToString(Newtonsoft.Json.Formatting.None);
        return text.Length > 80 ? text[..80] + "…" : text;
    }
}
