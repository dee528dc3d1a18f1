namespace Platform.Rooms;

/// <summary>Marks a method that remote calls may reach by name; <see cref="From"/> says whose calls it takes.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PunRPC : Attribute
{
    public RpcSender From { get; set; }
}
