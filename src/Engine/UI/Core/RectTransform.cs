using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI element, kept beside its Transform (which stays the owner of the pose). The pivot sits at
/// the transform's local position; anchoredPosition is that position measured from the anchor reference point in the
/// parent's rectangle, so moving the transform directly and setting anchoredPosition agree.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMinValue = new(0.5f);
    Vector2 anchorMaxValue = new(0.5f);
    Vector2 pivotValue = new(0.5f);
    Vector2 sizeDeltaValue = new(100f);

    // The anchor reference point last written into the transform; when it moves the transform moves with it,
    // which keeps anchoredPosition as it was. After a change of parent transform there is no shift: the transform
    // already holds the right local position for the new parent.
    [NonSerialized] RectTransform? trackedParent;
    [NonSerialized] Transform? trackedParentTransform;
    [NonSerialized] int trackedParentVersion;
    [NonSerialized] bool tracked;
    [NonSerialized] bool dirty = true;
    [NonSerialized] Vector2 appliedReference;
    [NonSerialized] Rect cachedRect;

    /// <summary>Bumped whenever <see cref="rect"/> changes; children and graphics compare it.</summary>
    [NonSerialized] internal int version;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => Change(ref anchorMinValue, value);
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => Change(ref anchorMaxValue, value);
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set => Change(ref pivotValue, value);
    }

    /// <summary>The size beyond what the anchors span: with both anchors together it is the size itself.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => Change(ref sizeDeltaValue, value);
    }

    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            var local = transform.localPosition;
            return new Vector2(local.X, local.Y) - appliedReference;
        }
        set
        {
            Sync();
            var local = transform.localPosition;
            transform.localPosition = new Vector3(appliedReference + value, local.Z);
        }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPosition, transform.localPosition.Z);
        set
        {
            Sync();
            transform.localPosition = new Vector3(appliedReference + new Vector2(value.X, value.Y), value.Z);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - offsetMin;
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - offsetMax;
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
        }
    }

    /// <summary>The rectangle in local space: its origin is the pivot.</summary>
    public Rect rect
    {
        get
        {
            Sync();
            return cachedRect;
        }
    }

    public RectTransform? parentRect
    {
        get
        {
            var parentTransform = transform.parent;
            if (parentTransform is null)
                return null;
            if (parentTransform != trackedParentTransform || trackedParent is null || trackedParent.IsDestroyed)
                return parentTransform.gameObject.GetComponent<RectTransform>();
            return trackedParent;
        }
    }

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Vector3 localPosition
    {
        get => transform.localPosition;
        set => transform.localPosition = value;
    }

    public Vector3 localScale
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    public Quaternion localRotation
    {
        get => transform.localRotation;
        set => transform.localRotation = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public Vector3 localEulerAngles
    {
        get => transform.localEulerAngles;
        set => transform.localEulerAngles = value;
    }

    public Vector3 lossyScale => transform.lossyScale;

    public Transform? parent => transform.parent;

    public int childCount => transform.childCount;

    public Transform GetChild(int index) => transform.GetChild(index);

    public void SetParent(Transform? newParent, bool worldPositionStays = true) => transform.SetParent(newParent, worldPositionStays);

    public void SetParent(RectTransform? newParent, bool worldPositionStays = true) => transform.SetParent(newParent?.transform, worldPositionStays);

    public int GetSiblingIndex() => transform.GetSiblingIndex();

    public void SetSiblingIndex(int index) => transform.SetSiblingIndex(index);

    public void SetAsFirstSibling() => transform.SetAsFirstSibling();

    public void SetAsLastSibling() => transform.SetAsLastSibling();

    public Vector3 TransformPoint(Vector3 point) => transform.TransformPoint(point);

    public Vector3 InverseTransformPoint(Vector3 point) => transform.InverseTransformPoint(point);

    public static implicit operator Transform(RectTransform rectTransform) => rectTransform.transform;

    /// <summary>Sets the size along an axis, keeping the anchors: sizeDelta takes what the anchors do not span.</summary>
    public void SetSizeWithCurrentAnchors(RectTransformAxis axis, float size)
    {
        var i = (int)axis;
        var parentSize = ParentSize();
        var delta = sizeDelta;
        Set(ref delta, i, size - parentSize.Get(i) * (anchorMax.Get(i) - anchorMin.Get(i)));
        sizeDelta = delta;
    }

    /// <summary>Anchors the axis to one edge of the parent, <paramref name="inset"/> away from it, with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(RectTransformEdge edge, float inset, float size)
    {
        var axis = edge is RectTransformEdge.Top or RectTransformEdge.Bottom ? 1 : 0;
        var end = edge is RectTransformEdge.Top or RectTransformEdge.Right;
        var anchor = end ? 1f : 0f;
        var min = anchorMin;
        var max = anchorMax;
        Set(ref min, axis, anchor);
        Set(ref max, axis, anchor);
        anchorMin = min;
        anchorMax = max;
        var delta = sizeDelta;
        Set(ref delta, axis, size);
        sizeDelta = delta;
        var position = anchoredPosition;
        var p = pivot.Get(axis);
        Set(ref position, axis, end ? -inset - size * (1f - p) : inset + size * p);
        anchoredPosition = position;
    }

    /// <summary>Fills the four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 })
        {
            Debug.LogError("GetWorldCorners needs an array of at least four corners.");
            return;
        }
        GetLocalCorners(corners);
        var matrix = transform.localToWorldMatrix;
        for (var i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(corners[i], matrix);
    }

    /// <summary>Fills the four corners in local space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 })
        {
            Debug.LogError("GetLocalCorners needs an array of at least four corners.");
            return;
        }
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>Recomputes the rectangle and the transform's position from the parent now.</summary>
    public void ForceUpdateRectTransforms()
    {
        dirty = true;
        Sync();
    }

    void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        Sync();
        field = value;
        dirty = true;
        SceneChanges.Bump(transform);
        Sync();
    }

    Vector2 ParentSize() => parentRect?.rect.size ?? Vector2.Zero;

    /// <summary>Brings the rectangle and the transform's position up to date with the parent's rectangle.</summary>
    internal void Sync()
    {
        var parentTransform = transform.parent;
        var parentRectTransform = parentRect;
        var parentRectValue = default(Rect);
        var parentVersion = 0;
        if (parentRectTransform is not null)
        {
            parentRectValue = parentRectTransform.rect;
            parentVersion = parentRectTransform.version;
        }
        // A parent that only now got its RectTransform is the same parent: its rectangle grew from nothing.
        var sameParent = tracked && parentTransform == trackedParentTransform;
        if (!dirty && sameParent && parentVersion == trackedParentVersion)
            return;

        var reference = parentRectValue.position + parentRectValue.size * Vector2.Lerp(anchorMinValue, anchorMaxValue, pivotValue);
        if (sameParent && reference != appliedReference)
        {
            var local = transform.localPosition;
            var shift = reference - appliedReference;
            transform.localPosition = new Vector3(local.X + shift.X, local.Y + shift.Y, local.Z);
        }
        appliedReference = reference;
        trackedParent = parentRectTransform;
        trackedParentTransform = parentTransform;
        trackedParentVersion = parentVersion;
        tracked = true;
        dirty = false;

        var size = parentRectValue.size * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
        var newRect = new Rect(-pivotValue * size, size);
        if (newRect == cachedRect)
            return;
        cachedRect = newRect;
        version++;
        // A rectangle laid out anew from its parent's is a change of its own: the canvas it heads may be another one.
        SceneChanges.Bump(transform);
        foreach (var child in transform.children)
            child.gameObject.GetComponent<RectTransform>()?.Sync();
    }

    static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }
}
