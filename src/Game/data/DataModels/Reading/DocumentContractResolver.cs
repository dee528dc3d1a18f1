using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Assets.DataModels;

/// <summary>
/// Maps document keys onto the models' own public fields and properties only: members a model inherits from the
/// engine's component base (name, tag, transform...) are never read from or written to a document.
/// </summary>
sealed class DocumentContractResolver : DefaultContractResolver
{
    public static readonly DocumentContractResolver Instance = new();

    static readonly Assembly EngineAssembly = typeof(Component).Assembly;

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
        [.. base.CreateProperties(type, memberSerialization).Where(p => p.DeclaringType?.Assembly != EngineAssembly)];

    // A document sets each member of its models a few times a start: reflection sets it at once, where the default
    // setter is first emitted and compiled for every member of every model, which costs the start far more.
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (contract.DefaultCreator is not null)
        {
            var created = contract.CreatedType;
            contract.DefaultCreator = () => Activator.CreateInstance(created, nonPublic: true)!;
        }
        return contract;
    }
}
