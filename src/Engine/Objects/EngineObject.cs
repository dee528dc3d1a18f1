using System.Numerics;
using Engine.SceneManagement;

namespace Engine;

/// <summary>Base of everything the engine owns: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    static int nextInstanceId;

    readonly int instanceId = Interlocked.Increment(ref nextInstanceId);
    string objectName = string.Empty;

    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? string.Empty;
    }

    bool destroyed;

    /// <summary>True once the object has really been destroyed (for Destroy: at the end of the frame).</summary>
    public bool IsDestroyed
    {
        get => destroyed;
        internal set
        {
            if (destroyed == value) return;
            destroyed = value;
            if (value) Gone();
        }
    }

    /// <summary>The object has just been destroyed, whether or not it ever woke; kinds that count their objects drop it here.</summary>
    internal virtual void Gone() { }

    /// <summary>Set by Destroy until the end of the frame, so a second Destroy queues nothing.</summary>
    internal bool destroyQueued;

    public int GetInstanceID() => instanceId;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of this frame, or once <paramref name="delay"/> seconds of game time have passed.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!obj.Exists())
            return;
        if (delay > 0f)
            DelayedCalls.ScheduleDestroy(obj, delay);
        else
            Lifecycle.QueueDestroy(obj);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj.Exists())
            Lifecycle.DestroyNow(obj);
    }

    /// <summary>Moves the object's root into the "DontDestroyOnLoad" scene, so single scene loads keep it.</summary>
    public static void DontDestroyOnLoad(EngineObject? target)
    {
        var go = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go.Exists())
            SceneManager.MoveToDontDestroyOnLoad(go.transform.root.gameObject);
    }

    /// <summary>Copies the original (a whole hierarchy for a game object or a component); the copy keeps the original's local pose.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject =>
        ObjectCloner.Clone(original, null, null, null, false);

    /// <summary>Copies the original under <paramref name="parent"/>, its local pose now relative to the parent.</summary>
    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject =>
        ObjectCloner.Clone(original, parent, null, null, false);

    /// <summary>Copies the original under <paramref name="parent"/>; with <paramref name="worldPositionStays"/> it keeps the original's world pose.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject =>
        ObjectCloner.Clone(original, parent, null, null, worldPositionStays);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject =>
        ObjectCloner.Clone(original, null, position, rotation, false);

    /// <summary>Copies the original under <paramref name="parent"/> at the given world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject =>
        ObjectCloner.Clone(original, parent, position, rotation, false);

    /// <summary>The first object of type T in the loaded scenes (deterministic order), or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        T? found = null;
        SceneManager.VisitObjects(includeInactive, go => (found = Finder.First<T>(go)) is null);
        return found;
    }

    /// <summary>Every object of type T in the loaded scenes: scenes in load order, then hierarchy pre-order, roots in creation order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        SceneManager.VisitObjects(includeInactive, go =>
        {
            Finder.Collect(go, found);
            return true;
        });
        return [.. found];
    }
}
