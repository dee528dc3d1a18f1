/*
 * Uses reflection over the game's assembly to find static state that survives a reset. One test
 * overwrites each mutable static field and resets; another adds an item to each static collection,
 * resets and compares counts. Both run the static constructors and reset once before measuring, so
 * the baseline is the state after a reset, and both clean up in finally blocks because the fields
 * are shared by the whole process. The exception lists are checked the other way too, so a stale
 * entry fails a test. TryDirty, Restored and Intruder supply the changed values, the verdict and
 * the removable items.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace Game.Tests.Build;

/// <summary>
/// Every mutable static field of the game goes back to its value after <see cref="Runtime.Reset"/>, so one scene, test or
/// mission never leaks into the next. Auto-properties are checked through their backing fields. Static collections,
/// readonly ones too, must lose an item added before the reset.
/// </summary>
public sealed class StaticResetTests
{
    /// <summary>Types, or single fields ("Type.field"), whose static state outlives a reset on purpose, each with the reason.</summary>
    static readonly Dictionary<string, string> KeptAcrossReset = new()
    {
        ["NakamaBackendSettings"] = "The backend's addresses and keys: set once by the program before the first scene.",
        ["PhotonServerSettingsHelper"] = "The room service's application ids: set once by the program before the first scene.",
        ["GameSparksSettingsHelper"] = "The build's identity and service stage: set once by the program before the first scene.",
        ["BackendService"] = "The backend client: made once for the program's backend and kept across scenes; a test that signs in sets its own.",
        ["GamepadInput._extraBindings"] = "The desktop's key map: set once by the program before the first scene; the actions made after a reset take it again.",
        ["GameInitializationManager._reportingUncaught"] = "The crash reporter's hook on the process's unhandled exceptions: added once per process, never twice.",
    };

    /// <summary>Static collections that keep their items across a reset on purpose, each with the reason.</summary>
    static readonly Dictionary<string, string> CollectionsKeptAcrossReset = new()
    {
        ["BackendService+Message.handlers"] = "The backend's message kinds: a registry filled once per program, each name with its constructor.",
        ["EnemyInstantiate.PoolNames"] = "A cache of each enemy kind's pool name, a string made from the kind's own name alone.",
        ["HUDHealthbarEnemy.LevelTexts"] = "A cache of the health bar's level texts, each made from its level number alone.",
    };

    /// <summary>
    /// Static collections written whole by their initialiser and only read after: look-up tables of names, kinds and
    /// constants that nothing a scene or test does adds to.
    /// </summary>
    static readonly HashSet<string> FixedTables =
    [
        "ActionShowPopupPanel.RouterViews",
        "Assets.Scripts.GameSparks.Exceptions.ExceptionMapper._errorCodeMappings",
        "CoverAuthoringTool.Kept",
        "Data.SlotTexts",
        "DataUI.BurstBullets",
        "DataUI.BurstPause",
        "DeveloperWindowEntry.Openers",
        "HUDObjectiveInfoControlV2.OneIconKinds",
        "HighlighControl.Sides",
        "InfluenceBakeTool.Kept",
        "LocalizationController.LatinAmericanCountries",
        "MissionButtonsContainerNew.Bands",
        "MissionEditCommand.Operations",
        "MissionManager.MultiplayerScenes",
        "MissionPanelNew.SceneNames",
        "RegionSummary.SkippedScenes",
        "SceneAuthoringWorld.Colliders",
        "SpawnZonesBakeTool.Kept",
        "Tolvane.AdSystemCore.AdNetworkManager._ads",
        "TriggerAction.Kinds",
        "TriggerCondition.Kinds",
    ];

    [Fact]
    public void Every_mutable_static_field_is_back_to_its_value_after_a_reset()
    {
        var fields = MutableStaticFields().ToList();
        // Static initialisers run here, ahead of the first reset, instead of at some later field
        // access where they could overwrite what a reset has set.
        foreach (var type in fields.Select(f => f.DeclaringType!).Distinct())
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        Runtime.Reset();
        // Kept fields are recorded as well, although the loop below leaves them alone, so the
        // finally block can put them back if the repeated resets change them.
        var initial = fields.ToDictionary(f => f, f => f.GetValue(null));
        var notReset = new List<FieldInfo>();
        try
        {
            foreach (var field in fields.Where(f => !Kept(f)))
            {
                // False means no differing value could be made and the field goes unchecked. True
                // with a null dirty value is a real answer: null is what replaces a non-null
                // reference.
                if (!TryDirty(field.FieldType, initial[field], out var dirty))
                    continue;
                field.SetValue(null, dirty);
                Runtime.Reset();
                var after = field.GetValue(null);
                if (!Restored(initial[field], dirty, after))
                    notReset.Add(field);
                // Putting the baseline back, even for a field that failed, keeps its dirty value
                // from affecting the check of the next field.
                field.SetValue(null, initial[field]);
            }
        }
        finally
        {
            // Writes back the very objects recorded at the start, then resets once more so that
            // later tests start from a reset state.
            foreach (var (field, value) in initial)
                field.SetValue(null, value);
            Runtime.Reset();
        }
        var names = notReset.Select(Name).Order().ToList();
        Assert.True(names.Count == 0, $"{names.Count} static fields keep their value across a reset:\n" + string.Join("\n", names));
    }

    [Fact]
    public void Every_static_collection_is_back_to_its_count_after_a_reset()
    {
        // Readonly fields are included, since their contents can still change. The filter looks at
        // the declared type, so a collection held in a field declared as IEnumerable is not
        // examined.
        var fields = StaticFields().Where(f => IsMutableCollection(f.FieldType) && !Kept(f)).ToList();
        foreach (var type in fields.Select(f => f.DeclaringType!).Distinct())
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        Runtime.Reset();
        var grown = new List<FieldInfo>();
        try
        {
            foreach (var field in fields)
            {
                // A null collection, or one for which no new item can be made, is passed over and
                // so never counts as grown.
                if (field.GetValue(null) is not { } collection || Intruder.For(collection) is not { } intruder)
                    continue;
                // The count is taken before the item goes in: with 3 items before, the add makes 4
                // and the reset must bring it back to exactly 3. Falling to 0 is reported too.
                var count = Count(collection);
                intruder.Add();
                try
                {
                    Runtime.Reset();
                    // The field is read again because a reset may replace the collection instead
                    // of clearing it; a field left null counts as not reset.
                    if (field.GetValue(null) is not { } after || Count(after) != count)
                        grown.Add(field);
                }
                finally
                {
                    // Works on the collection that received the item, even if the field now holds
                    // another one, and does nothing if the item has already gone.
                    intruder.Remove();
                }
            }
        }
        finally
        {
            Runtime.Reset();
        }
        var listed = CollectionsKeptAcrossReset.Keys.Concat(FixedTables).ToHashSet();
        var unlisted = grown.Where(f => !listed.Contains(Name(f))).Select(Name).Order().ToList();
        Assert.True(unlisted.Count == 0, $"{unlisted.Count} static collections keep an item added before a reset:\n" + string.Join("\n", unlisted));
        // A listed collection missing from the grown ones fails the test: it was reset, renamed,
        // removed, or skipped above as null.
        var cleared = listed.Except(grown.Select(Name)).Order().ToList();
        Assert.True(cleared.Count == 0, "These collections are reset now or gone; take them off the lists: " + string.Join(", ", cleared));
    }

    [Fact]
    public void Every_kept_type_and_field_still_holds_static_state()
    {
        var fields = MutableStaticFields().ToList();
        // A key may name a whole type or a single field, so both forms are gathered. Only
        // non-readonly fields count, so a type left with nothing but readonly statics must leave
        // the list.
        var names = fields.Select(f => f.DeclaringType!.FullName!).Concat(fields.Select(Name)).ToHashSet();
        Assert.All(KeptAcrossReset.Keys, k => Assert.Contains(k, names));
    }

    [Fact]
    public void The_check_tells_a_field_left_dirty_from_one_set_back()
    {
        // The same list instance is shared by several cases because lists compare by reference: a
        // new list holding 1 is unequal to this one and reaches the later rules of Restored.
        var list = new List<int> { 1 };
        (object? Initial, object? Dirty, object? After, bool Restored)[] cases =
        [
            // Value fields read back as a new box each time, so only equality can tell them apart.
            (13, 14, 14, false),
            (13, 14, 13, true),
            ((1, list), (2, list), (2, list), false),
            ((1, list), (2, list), (1, new List<int> { 1 }), true),
            (list, null, null, false),
            (list, null, new List<int> { 5 }, true),
            (list, null, new List<int>(), false),
        ];
        var wrong = cases.Where(c => Restored(c.Initial, c.Dirty, c.After) != c.Restored).ToList();
        Assert.True(wrong.Count == 0, "Misjudged: " + string.Join("; ", wrong));
    }

    /// <summary>
    /// A type key covers the fields declared in that type but not those of its nested types, whose
    /// full names differ.
    /// </summary>
    static bool Kept(FieldInfo field) => KeptAcrossReset.ContainsKey(field.DeclaringType!.FullName!) || KeptAcrossReset.ContainsKey(Name(field));

    static IEnumerable<FieldInfo> MutableStaticFields() => StaticFields().Where(f => !f.IsInitOnly);

    /// <summary>
    /// Generic type definitions are left out because their static fields cannot be read without
    /// type arguments. Constants are left out because they cannot be set.
    /// </summary>
    static IEnumerable<FieldInfo> StaticFields() =>
        typeof(Data).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters && !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.FieldType.IsByRefLike);

    /// <summary>A list, set, dictionary, queue or stack, or an interface that can add to one; arrays are of fixed size.</summary>
    static bool IsMutableCollection(Type type) =>
        !type.IsArray && new[] { typeof(ICollection<>), typeof(Queue<>), typeof(Stack<>) }.Any(g => GenericArguments(type, g) is not null);

    /// <summary>The type arguments of <paramref name="generic"/> as <paramref name="type"/> is, implements or derives from it; null if it does not.</summary>
    static Type[]? GenericArguments(Type type, Type generic)
    {
        // The type and its base classes are searched first, which also matches when the type is
        // itself the wanted interface; GetInterfaces does not list the type it is called on.
        for (var t = type; t is not null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == generic)
                return t.GetGenericArguments();
        return type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == generic)?.GetGenericArguments();
    }

    /// <summary>
    /// The key format of all the lists above. FullName joins a nested type to its outer type with a
    /// plus sign, as in BackendService+Message.handlers.
    /// </summary>
    static string Name(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";

    /// <summary>A value of the field's type that differs from <paramref name="value"/>.</summary>
    static bool TryDirty(Type type, object? value, out object? dirty)
    {
        // Null stays the answer for a non-null reference or nullable, which return true early.
        // Otherwise false goes to true, 13 to 14, a null string to "dirty", and a null int? to 1
        // by way of the default 0. An enum moves up by one whether or not that value has a name.
        dirty = null;
        if (type == typeof(bool))
            dirty = !(bool)value!;
        else if (type == typeof(string))
            dirty = value + "dirty";
        else if (type.IsEnum)
            dirty = Enum.ToObject(type, Convert.ToInt64(value) + 1);
        else if (type.IsPrimitive || type == typeof(decimal))
            dirty = Convert.ChangeType(Convert.ToDouble(value) + 1, type);
        else if (Nullable.GetUnderlyingType(type) is { } underlying)
            return value is null ? TryDirty(underlying, Activator.CreateInstance(underlying), out dirty) : true;
        else if (type.IsValueType)
            return TryDirtyStruct(type, value!, out dirty);
        else if (value is not null)
            return true;
        else
            dirty = NewInstance(type);
        return dirty is not null;
    }

    /// <summary>
    /// Changes the first instance field that can be changed and copies the rest, so (1, list)
    /// becomes (2, list). A struct with no such field gives false.
    /// </summary>
    static bool TryDirtyStruct(Type type, object value, out object? dirty)
    {
        dirty = null;
        foreach (var member in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!TryDirty(member.FieldType, member.GetValue(value), out var part))
                continue;
            // The new struct stays boxed while its fields are set, so reflection writes into this
            // one box and no constructor runs.
            dirty = RuntimeHelpers.GetUninitializedObject(type);
            foreach (var copy in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                copy.SetValue(dirty, copy == member ? part : copy.GetValue(value));
            return true;
        }
        return false;
    }

    /// <summary>
    /// Called for a field that is null now. Returning null for abstract types, interfaces and
    /// delegates makes TryDirty give up on the field.
    /// </summary>
    static object? NewInstance(Type type)
    {
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 1);
        if (type.IsAbstract || type.IsInterface || typeof(Delegate).IsAssignableFrom(type))
            return null;
        // Engine objects are created without running their constructor, as are types that have no
        // public parameterless one.
        if (type.GetConstructor(Type.EmptyTypes) is not null && !typeof(EngineObject).IsAssignableFrom(type))
            return Activator.CreateInstance(type);
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    static bool Restored(object? initial, object? dirty, object? after)
    {
        if (Equals(initial, after))
            return true;
        // The order matters: equality was accepted above, so here a null on one side, the dirty
        // value still in place, or another type means not restored.
        if (initial is null || after is null || Equals(after, dirty) || initial.GetType() != after.GetType())
            return false;
        // A fresh object of the same kind is as good as the first one; a collection must hold as many items.
        return initial is not ICollection && !IsMutableCollection(initial.GetType()) || Count(after) == Count(initial);
    }

    /// <summary>
    /// HashSet does not implement the non-generic ICollection, so its Count is read by reflection.
    /// For an array this gives the length.
    /// </summary>
    static int Count(object collection) =>
        collection as ICollection is { } sized ? sized.Count : (int)collection.GetType().GetProperty("Count")!.GetValue(collection)!;

    /// <summary>One item put into a collection and taken out again, leaving the rest as it was.</summary>
    sealed record Intruder(Action Add, Action Remove)
    {
        /// <summary>Puts in an item the collection does not hold yet (a set or dictionary would not grow otherwise); null if none can be made.</summary>
        public static Intruder? For(object collection)
        {
            var type = collection.GetType();
            // Dictionaries come first because they also match the general ICollection case at the
            // end, where an item would be a key-value pair.
            if (collection is IDictionary dictionary && GenericArguments(type, typeof(IDictionary<,>)) is [var keyType, var valueType])
            {
                // If a string-keyed dictionary already holds "dirty", the next candidate,
                // "dirtydirty", is tried.
                var key = ItemsOf(keyType).FirstOrDefault(k => !dictionary.Contains(k));
                return key is null ? null : new(() => dictionary.Add(key, ItemsOf(valueType).FirstOrDefault()), () => dictionary.Remove(key));
            }
            // A list accepts duplicates, so any item will do. Removal checks that the last item is
            // still the added one, so a list that was cleared or refilled is not cut short.
            if (collection is IList list && GenericArguments(type, typeof(IList<>)) is [var itemType])
                return ItemsOf(itemType).FirstOrDefault() is { } item
                    ? new(() => list.Add(item), () => { if (list.Count > 0 && Equals(list[^1], item)) list.RemoveAt(list.Count - 1); })
                    : null;
            if (GenericArguments(type, typeof(Stack<>)) is [var stacked])
                return ItemsOf(stacked).FirstOrDefault() is { } top
                    ? new(() => Call(collection, "Push", top), () => { if (Count(collection) > 0 && Equals(Call(collection, "Peek"), top)) Call(collection, "Pop"); })
                    : null;
            if (GenericArguments(type, typeof(Queue<>)) is [var queued])
                return ItemsOf(queued).FirstOrDefault() is { } last ? new(() => Call(collection, "Enqueue", last), () => Unqueue(collection, last)) : null;
            if (GenericArguments(type, typeof(ICollection<>)) is [var memberType])
            {
                // Calls go through the interface's own methods, so they also work where a class
                // implements them explicitly.
                var items = typeof(ICollection<>).MakeGenericType(memberType);
                var member = ItemsOf(memberType).FirstOrDefault(m => !(bool)items.GetMethod("Contains")!.Invoke(collection, [m])!);
                return member is null ? null : new(() => items.GetMethod("Add")!.Invoke(collection, [member]), () => items.GetMethod("Remove")!.Invoke(collection, [member]));
            }
            return null;
        }

        /// <summary>
        /// Looks the method up by name alone, so the name must belong to a single public overload
        /// on the target.
        /// </summary>
        static object? Call(object target, string method, params object[] arguments) => target.GetType().GetMethod(method)!.Invoke(target, arguments);

        /// <summary>Takes the item added last out of the queue, keeping the others in their order.</summary>
        static void Unqueue(object queue, object item)
        {
            // A queue gives up items only from its front, so it is copied, cleared and refilled
            // without the last one: 5, 6, 0 becomes 5, 6.
            var items = ((IEnumerable)queue).Cast<object>().ToList();
            if (items.Count == 0 || !Equals(items[^1], item))
                return;
            Call(queue, "Clear");
            foreach (var kept in items[..^1])
                Call(queue, "Enqueue", kept);
        }
    }

    /// <summary>
    /// Items of the type, each unlike the ones before: a value type from its default on, a string from "dirty" on; for
    /// a class one object made without running its code (a concrete one for an abstract type, a do-nothing delegate).
    /// </summary>
    static IEnumerable<object> ItemsOf(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (!type.IsValueType && type != typeof(string))
        {
            if (Uninitialised(type) is { } made)
                yield return made;
            yield break;
        }
        // The empty string is only the seed and is not yielded, so strings start at "dirty",
        // whereas int starts at 0 and goes on to 1, 2 and so on.
        object? item = type == typeof(string) ? "" : Activator.CreateInstance(type)!;
        if (type.IsValueType)
            yield return item;
        // The bound ends the search when values repeat: bool alternates between false and true, so
        // a set holding both finds no new member and is skipped.
        for (var i = 0; i < 64 && TryDirty(type, item, out item) && item is not null; i++)
            yield return item;
    }

    static object? Uninitialised(Type type)
    {
        if (type == typeof(object))
            return new object();
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 0);
        // Delegates cannot be made uninitialised, so a lambda of the right signature is compiled
        // that returns the default of its return type, or nothing for void.
        if (typeof(Delegate).IsAssignableFrom(type) && type.GetMethod("Invoke") is { } invoke)
        {
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        // An abstract type or interface is stood for by the first concrete, non-generic match,
        // sought in its own assembly and then in the game's; null if there is none.
        var concrete = type.IsAbstract || type.IsInterface
            ? type.Assembly.GetTypes().Concat(typeof(Data).Assembly.GetTypes()).FirstOrDefault(t =>
                type.IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters && !typeof(Delegate).IsAssignableFrom(t))
            : type;
        return concrete is null ? null : RuntimeHelpers.GetUninitializedObject(concrete);
    }
}
