using System.Reflection;

namespace Engine.Toolkit.BehaviorTrees;

/// <summary>BehaviorTask and variable types that tree documents may name, by class name or full name.</summary>
public static class TaskRegistry
{
    static readonly Dictionary<string, Type> Types = [];

    static TaskRegistry() => RegisterAssembly(typeof(TaskRegistry).Assembly);

    public static void Register(Type type)
    {
        lock (Types)
        {
            Types[type.Name] = type;
            if (type.FullName is { } fullName)
                Types[fullName] = type;
        }
    }

    /// <summary>Registers every concrete task and shared-variable type of the assembly.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (!type.IsAbstract && (typeof(BehaviorTask).IsAssignableFrom(type) || typeof(SharedVariable).IsAssignableFrom(type)))
                Register(type);
        }
    }

    public static Type? Find(string name)
    {
        lock (Types)
            return Types.GetValueOrDefault(name);
    }
}
