/*
 * Indexes remote call handlers by their id. FromAssemblies creates the handlers by reflection and
 * passes them to the constructor, which stops at the first repeated id; afterwards Find only reads
 * the dictionary and gives null for an unknown id.
 */
using System.Reflection;

namespace BackendServer.Rpc;

/// <summary>The handlers by id, found in the given assemblies.</summary>
public sealed class RpcRegistry
{
    private readonly Dictionary<string, IRpcHandler> handlers = new(StringComparer.Ordinal);

    public RpcRegistry(IEnumerable<IRpcHandler> found)
    {
        foreach (var handler in found)
            if (!handlers.TryAdd(handler.Id, handler))
                throw new InvalidOperationException($"Two remote call handlers share the id '{handler.Id}': {handlers[handler.Id].GetType().Name} and {handler.GetType().Name}.");
    }

    /// <summary>
    /// Takes concrete types with a public parameterless constructor and skips other handlers
    /// silently. Sorting by full name keeps the order, and so a duplicate's error message, the same
    /// on each run.
    /// </summary>
    public static RpcRegistry FromAssemblies(params Assembly[] assemblies) => new(assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsAbstract: false, IsInterface: false } && typeof(IRpcHandler).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(type => (IRpcHandler)Activator.CreateInstance(type)!));

    public IReadOnlyCollection<string> Ids => handlers.Keys;

    public IRpcHandler? Find(string id) => handlers.GetValueOrDefault(id);
}
