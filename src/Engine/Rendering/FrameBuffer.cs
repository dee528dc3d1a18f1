using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>Entries gathered during a frame; <see cref="Publish"/> hands them to the host and starts an empty list,
/// reusing both lists' storage so steady frames allocate nothing.</summary>
sealed class FrameBuffer<T>
{
    List<T> pending = [];
    List<T> ready = [];

    public ReadOnlySpan<T> Ready => CollectionsMarshal.AsSpan(ready);

    public void Add(in T item) => pending.Add(item);

    public void Publish()
    {
        (pending, ready) = (ready, pending);
        pending.Clear();
    }

    public void Clear()
    {
        pending.Clear();
        ready.Clear();
    }
}
