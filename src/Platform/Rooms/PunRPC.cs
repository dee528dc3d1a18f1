namespace Platform.Rooms;

/// <summary>Marks a method that remote calls may reach by name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PunRPC : Attribute;
