using System.Collections;
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a game object, relative to its parent. The world matrix is cached and rebuilt
/// on the first read after a change; matrices use the System.Numerics row-vector convention (Vector3.Transform(p, m)).
/// </summary>
public sealed class Transform : Component, IEnumerable<Transform>
{
    internal readonly List<Transform> children = [];
    /// <summary>The object has a RectTransform: its changes are UI changes.</summary>
    [NonSerialized] internal bool isRect;

    /// <summary>Something on this object or below it changed what a canvas draws since the canvas last walked it.</summary>
    [NonSerialized] internal bool uiChanged = true;

    /// <summary>Counts the UI changes on this object or below it; a canvas compares it with the count it last drew.</summary>
    [NonSerialized] internal int uiChanges;

    [NonSerialized] internal UI.CanvasNodeCache? canvasCache;
    Transform? parentTransform;
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;

    // Invariant: a dirty transform has only dirty descendants, so invalidation stops at the first dirty child.
    bool worldDirty = true;
    bool inverseDirty = true;
    Matrix4x4 world;
    Matrix4x4 inverseWorld;
    Vector3 worldPos;
    Quaternion worldRot = Quaternion.Identity;
    Vector3 worldScale = Vector3.One;

    internal Transform()
    {
    }

    /// <summary>Set whenever the pose changes (this or a parent's); cleared only by the caller.</summary>
    public bool hasChanged { get; set; } = true;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value);
    }

    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            localPos = value;
            Invalidate();
        }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            localRot = Quaternion.Normalize(value);
            Invalidate();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            localScl = value;
            Invalidate();
        }
    }

    public Vector3 position
    {
        get
        {
            if (worldDirty)
                RebuildWorld();
            return worldPos;
        }
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (worldDirty)
                RebuildWorld();
            return worldRot;
        }
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    /// <summary>World Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.FromEuler(value);
    }

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRot);
        set => localRotation = Rotation.FromEuler(value);
    }

    /// <summary>World scale as the product of the scales up the chain (rotation skew is ignored).</summary>
    public Vector3 lossyScale
    {
        get
        {
            if (worldDirty)
                RebuildWorld();
            return worldScale;
        }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Rotation.LookRotation(value);
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set => rotation = Rotation.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = Rotation.FromToRotation(Vector3.UnitY, value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldDirty)
                RebuildWorld();
            return world;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            if (worldDirty)
                RebuildWorld();
            if (inverseDirty)
            {
                inverseWorld = Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity;
                inverseDirty = false;
            }
            return inverseWorld;
        }
    }

    public int childCount => children.Count;

    /// <summary>Room for this many children, for a parent that pooled copies come to and leave during a fight.</summary>
    public void EnsureChildCapacity(int count) => children.EnsureCapacity(count);

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null)
                t = t.parentTransform;
            return t;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        this.position = position;
        this.rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);

    /// <summary>Rotates a direction into world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(rotation));

    /// <summary>Rotates and scales a vector into world space; position does not apply.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, worldToLocalMatrix);

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);

    /// <summary>Turns forward towards the point, keeping up as close to <paramref name="worldUp"/> as it can; a point on this position changes nothing.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - position;
        if (direction.LengthSquared() > 1e-12f)
            rotation = Rotation.LookRotation(direction, worldUp);
    }

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self) => ApplyRotation(Rotation.FromEuler(eulers), relativeTo);

    public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self) =>
        Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self) => ApplyRotation(Rotation.AngleAxis(angle, axis), relativeTo);

    /// <summary>Turns about a world axis through a world point, moving the position with it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var turn = Rotation.AngleAxis(angle, axis);
        position = point + Vector3.Transform(position - point, turn);
        rotation = turn * rotation;
    }

    void ApplyRotation(Quaternion turn, Space relativeTo)
    {
        if (relativeTo == Space.Self)
            localRotation = localRot * turn;
        else
            rotation = turn * rotation;
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Moves along the axes of <paramref name="relativeTo"/>, or world axes when it is null.</summary>
    public void Translate(Vector3 translation, Transform? relativeTo) =>
        position += relativeTo is null ? translation : relativeTo.TransformDirection(translation);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local one.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform)
            return;
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Debug.LogError($"Cannot make {newParent.name} the parent of {name}: it is the same object or one of its children.");
            return;
        }
        var oldPosition = position;
        var oldRotation = rotation;
        var oldScale = lossyScale;
        var go = gameObject;
        // Both the canvas it leaves and the one it joins draw differently.
        SceneChanges.Bump(parentTransform);
        SceneChanges.Bump(newParent);
        if (parentTransform is not null)
            parentTransform.children.Remove(this);
        else
            go.sceneData?.roots.Remove(this);
        parentTransform = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            SetSceneOfSubtree(newParent.gameObject.sceneData);
        }
        else
            go.sceneData?.roots.Add(this);
        if (worldPositionStays)
        {
            localPos = newParent is null ? oldPosition : newParent.InverseTransformPoint(oldPosition);
            localRot = newParent is null ? oldRotation : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * oldRotation);
            localScl = newParent is null ? oldScale : SafeDivide(oldScale, newParent.lossyScale);
        }
        Invalidate();
        go.RefreshActive();
    }

    static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    internal void SetSceneOfSubtree(SceneManagement.SceneData? scene)
    {
        gameObject.sceneData = scene;
        foreach (var child in children)
            child.SetSceneOfSubtree(scene);
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>A descendant by a path of child names separated by "/", or null.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // The path's parts are read in place: a spawn's set-up looks its parts up, and split strings would be garbage.
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan(range);
            Transform? next = null;
            foreach (var child in current.children)
                if (part.SequenceEqual(child.name))
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>True when this is <paramref name="ancestor"/> or one of its descendants.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.parentTransform)
            if (t == ancestor)
                return true;
        return false;
    }

    public int GetSiblingIndex() => Siblings().IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings();
        if (!siblings.Remove(this))
            return;
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        SceneChanges.Bump(this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Unparents every child, keeping their world poses.</summary>
    public void DetachChildren()
    {
        foreach (var child in children.ToArray())
            child.SetParent(null);
    }

    static readonly List<Transform> NoSiblings = [];

    // Roots are the siblings of a scene's root.
    List<Transform> Siblings() => parentTransform?.children ?? gameObject.sceneData?.roots ?? NoSiblings;

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Counts pose changes of any transform, so a reader of many poses can tell that none moved since its last read.</summary>
    internal static long poseVersion { get; private set; }

    /// <summary>A number no other transform has had, renewed whenever this one's world pose goes out of date: a reader that
    /// read the pose under a stamp knows it unchanged while the stamp stands.</summary>
    [field: NonSerialized] internal long poseStamp { get; private set; } = ++poseVersion;

    void Invalidate()
    {
        poseVersion++;
        hasChanged = true;
        if (isRect)
            SceneChanges.Bump(this);
        if (!worldDirty)
            InvalidateSubtree();
    }

    /// <summary>The first of the colliders in the physics world this transform carries (chained through the colliders), told when its pose goes out of date.</summary>
    [field: NonSerialized] internal Collider? firstCollider { get; set; }

    void InvalidateSubtree()
    {
        poseStamp = ++poseVersion;
        if (firstCollider is { } first)
            PhysicsWorld.PoseChanged(first);
        worldDirty = true;
        inverseDirty = true;
        foreach (var child in children)
        {
            child.hasChanged = true;
            if (child.isRect)
                SceneChanges.Bump(child);
            if (!child.worldDirty)
                child.InvalidateSubtree();
        }
    }

    void RebuildWorld()
    {
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot);
        local.Translation = localPos;
        if (parentTransform is null)
        {
            world = local;
            worldRot = localRot;
            worldScale = localScl;
        }
        else
        {
            world = local * parentTransform.localToWorldMatrix;
            worldRot = parentTransform.worldRot * localRot;
            worldScale = parentTransform.worldScale * localScl;
        }
        worldPos = world.Translation;
        worldDirty = false;
        inverseDirty = true;
    }

    /// <summary>Walks the children by index, so re-parenting or destroying inside a foreach does not throw.</summary>
    public struct Enumerator(Transform owner) : IEnumerator<Transform>
    {
        int index = -1;

        public readonly Transform Current => owner.children[index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++index < owner.children.Count;

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
