/*
 * Turns a TaskNode into a live task and recurses into its children. The steps for a node run in a
 * fixed order: plain values, blackboard bindings, defaults for shared variables still null, the
 * Configure callback, then the children. A later step overwrites an earlier one, so a binding wins
 * over a value for the same member. Members found by reflection are cached in one static
 * dictionary that all trees share.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Toolkit.BehaviorTrees;

/// <summary>Builds fresh task objects from specs, so every tree copy has tasks (and fields) of its own.</summary>
static class TaskFactory
{
    /// <summary>
    /// Misses are stored as null, so an unknown name is not searched for again but still throws on
    /// each use.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MemberInfo?> Members = new();

    public static BehaviorTask Create(TaskNode node, Blackboard blackboard)
    {
        var task = (BehaviorTask)Activator.CreateInstance(node.Type)!;
        if (node.Name is not null)
            task.FriendlyName = node.Name;
        if (task is Composite composite)
            composite.AbortType = node.AbortType;
        foreach (var (name, value) in node.Values)
        {
            var member = Member(node.Type, name);
            var type = MemberType(member);
            if (typeof(SharedVariable).IsAssignableFrom(type))
            {
                // A plain value for a shared-variable member gets a new variable of its own, which
                // is not on the blackboard.
                var variable = (SharedVariable)Activator.CreateInstance(type)!;
                variable.SetValue(value);
                Set(task, member, variable);
            }
            else
                Set(task, member, ValueConverter.Convert(value, type));
        }
        foreach (var (name, variableName) in node.Bindings)
        {
            var member = Member(node.Type, name);
            // The null-forgiving operator relies on TreeDefinition's constructor, which rejects
            // bindings to unknown variables.
            var variable = blackboard.Get(variableName)!;
            if (!MemberType(member).IsInstanceOfType(variable))
                throw new ArgumentException($"{node.Type.Name}.{name} cannot hold variable '{variableName}' ({variable.GetType().Name})");
            Set(task, member, variable);
        }
        // Must come before Configure, so that the callback already finds the default variables in
        // place.
        FillMissingVariables(task);
        node.Configure?.Invoke(task);
        if (task is ParentTask parent)
        {
            foreach (var childNode in node.Children)
            {
                var child = Create(childNode, blackboard);
                child.Parent = parent;
                // The count before the add is the index the child is about to get: 0 for the
                // first, 1 for the second.
                child.ChildIndex = parent.ChildList.Count;
                parent.ChildList.Add(child);
            }
            // Has to wait for the last child, because composites size their per-child arrays from
            // ChildList.Count.
            parent.ChildrenAttached();
        }
        return task;
    }

    // A shared-variable field the tree left unset gets its own default, so tasks never meet a missing variable.
    static void FillMissingVariables(BehaviorTask task)
    {
        // Looks at public instance fields only, so a property left null stays null; abstract
        // variable types are skipped because they cannot be instantiated.
        foreach (var field in task.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (typeof(SharedVariable).IsAssignableFrom(field.FieldType) && !field.FieldType.IsAbstract && field.GetValue(task) is null)
                field.SetValue(task, Activator.CreateInstance(field.FieldType));
        }
    }

    static MemberInfo Member(Type type, string name) =>
        Members.GetOrAdd((type, name), static key => FindMember(key.Item1, key.Item2))
        ?? throw new ArgumentException($"{type.Name} has no public settable member '{name}'");

    /// <summary>
    /// Fields are tried before properties, and a property without a setter counts as missing.
    /// </summary>
    static MemberInfo? FindMember(Type type, string name)
    {
        if (type.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } field)
            return field;
        return type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance) is { CanWrite: true } property ? property : null;
    }

    static Type MemberType(MemberInfo member) => member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    static void Set(BehaviorTask task, MemberInfo member, object? value)
    {
        if (member is FieldInfo field)
            field.SetValue(task, value);
        else
            ((PropertyInfo)member).SetValue(task, value);
    }
}
