using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace Game.Tests.Build;

/// <summary>
/// Every mutable static field of the game goes back to its value after <see cref="Runtime.Reset"/>, so one scene, test or
/// mission never leaks into the next. Auto-properties are checked through their backing fields.
/// </summary>
public sealed class StaticResetTests
{
    /// <summary>Types whose static state outlives a reset on purpose, each with the reason.</summary>
    static readonly Dictionary<string, string> KeptAcrossReset = new()
    {
        ["NakamaBackendSettings"] = "The backend's addresses and keys: set once by the program before the first scene.",
        ["PhotonServerSettingsHelper"] = "The room service's application ids: set once by the program before the first scene.",
        ["GameSparksSettingsHelper"] = "The build's identity and service stage: set once by the program before the first scene.",
        ["BackendService"] = "The backend client: made once for the program's backend and kept across scenes; a test that signs in sets its own.",
    };

    /// <summary>Types found with static state no reset clears yet. The list only shrinks: a type fixed must leave it.</summary>
    static readonly HashSet<string> NotYetReset =
    [
        "ActionManager",
        "Assets.DataModels.RuntimeData.RuntimeData",
        "AuthProviderGooglePlayGames",
        "AuthenticationHost",
        "AuthenticatonManager",
        "BehaviourManagerControl",
        "ChallangePointsControl",
        "CoroutineHelper",
        "CoverControl",
        "CustomDecalHelper",
        "DataRoutines",
        "DecailManager",
        "EnemyAi_Sight",
        "EnemyDialogSoundController",
        "GameCenterAddons",
        "GameInitializationManager",
        "GameSparksMessageListener",
        "GameSparksMessageListener+Screens",
        "GamepadInput",
        "GraphDepth",
        "HUDMPControl",
        "InfluenceMapContainer",
        "InputRestrictionArea",
        "Invoker",
        "LobbyPanel",
        "MissionControl",
        "MusicControl",
        "NakamaBackend",
        "ProtectedTokenStore",
        "ReloadBar",
        "ResourceManagerAssetBundle",
        "SpecialCases",
        "SpectatePanel",
        "StringBuffers",
        "TargetArrowsContainer",
        "TolvanePlayerPrefsOld",
        "TriggerLightVolume",
    ];

    [Fact]
    public void Every_mutable_static_field_is_back_to_its_value_after_a_reset()
    {
        var fields = MutableStaticFields().ToList();
        foreach (var type in fields.Select(f => f.DeclaringType!).Distinct())
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        Runtime.Reset();
        var initial = fields.ToDictionary(f => f, f => f.GetValue(null));
        var notReset = new List<FieldInfo>();
        try
        {
            foreach (var field in fields.Where(f => !KeptAcrossReset.ContainsKey(f.DeclaringType!.FullName!)))
            {
                if (!TryDirty(field.FieldType, initial[field], out var dirty))
                    continue;
                field.SetValue(null, dirty);
                Runtime.Reset();
                var after = field.GetValue(null);
                if (!Restored(initial[field], dirty, after))
                    notReset.Add(field);
                field.SetValue(null, initial[field]);
            }
        }
        finally
        {
            foreach (var (field, value) in initial)
                field.SetValue(null, value);
            Runtime.Reset();
        }
        var unlisted = notReset.Where(f => !NotYetReset.Contains(f.DeclaringType!.FullName!)).Select(Name).Order().ToList();
        Assert.True(unlisted.Count == 0, $"{unlisted.Count} static fields keep their value across a reset:\n" + string.Join("\n", unlisted));
        var cleared = NotYetReset.Except(notReset.Select(f => f.DeclaringType!.FullName!)).Order().ToList();
        Assert.True(cleared.Count == 0, "These types are reset now; take them off the list: " + string.Join(", ", cleared));
    }

    [Fact]
    public void Every_kept_type_still_holds_static_state()
    {
        var types = MutableStaticFields().Select(f => f.DeclaringType!.FullName!).ToHashSet();
        Assert.All(KeptAcrossReset.Keys, t => Assert.Contains(t, types));
    }

    [Fact]
    public void The_check_tells_a_field_left_dirty_from_one_set_back()
    {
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

    static IEnumerable<FieldInfo> MutableStaticFields() =>
        typeof(Data).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters && !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && !f.FieldType.IsByRefLike);

    static string Name(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";

    /// <summary>A value of the field's type that differs from <paramref name="value"/>.</summary>
    static bool TryDirty(Type type, object? value, out object? dirty)
    {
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

    static bool TryDirtyStruct(Type type, object value, out object? dirty)
    {
        dirty = null;
        foreach (var member in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!TryDirty(member.FieldType, member.GetValue(value), out var part))
                continue;
            dirty = RuntimeHelpers.GetUninitializedObject(type);
            foreach (var copy in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                copy.SetValue(dirty, copy == member ? part : copy.GetValue(value));
            return true;
        }
        return false;
    }

    static object? NewInstance(Type type)
    {
        if (type.IsArray)
            return Array.CreateInstance(type.GetElementType()!, 1);
        if (type.IsAbstract || type.IsInterface || typeof(Delegate).IsAssignableFrom(type))
            return null;
        if (type.GetConstructor(Type.EmptyTypes) is not null && !typeof(EngineObject).IsAssignableFrom(type))
            return Activator.CreateInstance(type);
        return RuntimeHelpers.GetUninitializedObject(type);
    }

    static bool Restored(object? initial, object? dirty, object? after)
    {
        if (Equals(initial, after))
            return true;
        if (initial is null || after is null || Equals(after, dirty) || initial.GetType() != after.GetType())
            return false;
        // A fresh object of the same kind is as good as the first one; a collection must hold as many items.
        return initial is not ICollection a || ((ICollection)after).Count == a.Count;
    }
}
