namespace Engine.Rendering;

/// <summary>The effects a volume applies; one component of each kind.</summary>
public sealed class VolumeProfile
{
    readonly List<VolumeComponent> items = [];

    public IReadOnlyList<VolumeComponent> components => items;

    /// <summary>The profile's component of that kind, added on first request.</summary>
    public T Add<T>() where T : VolumeComponent, new()
    {
        if (TryGet<T>(out var existing))
            return existing;
        var component = new T();
        items.Add(component);
        return component;
    }

    /// <summary>Adds an effect read from a document; one of its kind replaces the one before.</summary>
    internal void Add(VolumeComponent component)
    {
        items.RemoveAll(item => item.GetType() == component.GetType());
        items.Add(component);
    }

    public bool TryGet<T>(out T component) where T : VolumeComponent
    {
        foreach (var item in items)
            if (item is T match)
            {
                component = match;
                return true;
            }
        component = null!;
        return false;
    }

    public bool Has<T>() where T : VolumeComponent => TryGet<T>(out _);
}
