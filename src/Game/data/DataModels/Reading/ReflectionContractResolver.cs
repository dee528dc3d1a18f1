using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Assets.DataModels;

/// <summary>
/// Sets the members of the objects it reads and makes those objects through reflection. A start reads each model's
/// members a few times: the default resolver first emits and compiles a setter for every member of every model (and
/// a maker for every model), which costs a start far more than reflection's slower calls.
/// </summary>
public class ReflectionContractResolver : DefaultContractResolver
{
    public static readonly ReflectionContractResolver Instance = new();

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
