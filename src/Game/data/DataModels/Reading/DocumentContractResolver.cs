using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Assets.DataModels;

/// <summary>
/// Maps document keys onto the models' own public fields and properties only: members a model inherits from the
/// engine's component base (name, tag, transform...) are never read from or written to a document.
/// </summary>
sealed class DocumentContractResolver : ReflectionContractResolver
{
    public static new readonly DocumentContractResolver Instance = new();

    static readonly Assembly EngineAssembly = typeof(Component).Assembly;

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
        [.. base.CreateProperties(type, memberSerialization).Where(p => p.DeclaringType?.Assembly != EngineAssembly)];
}
