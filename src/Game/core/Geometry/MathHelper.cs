using Engine.Rendering;
using Engine.UI;

/// <summary>Geometric tests and conversions; angles in degrees.</summary>
public static class MathHelper
{
    const float Rad2Deg = 57.29578f;

    /// <summary>The angle from <paramref name="a"/> to <paramref name="b"/>, negative when n · (a × b) is below 0.</summary>
    public static float SignedAngleBetween(Vector3 a, Vector3 b, Vector3 n)
    {
        var angle = AngleBetween360(a, b);
        return Vector3.Dot(n, Vector3.Cross(a, b)) < 0f ? -angle : angle;
    }

    /// <summary>The unsigned angle in [0, 180]; 0 when either vector is (near) zero.</summary>
    public static float AngleBetween360(Vector3 a, Vector3 b)
    {
        var d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (d < 1e-15f)
            return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / d, -1f, 1f)) * Rad2Deg;
    }

    /// <summary>On screen, left and bottom edges included, and in front of the camera.</summary>
    public static bool IsInCameraFrustrume(Camera cam, Vector3 worldPos)
    {
        var s = cam.WorldToScreenPoint(worldPos);
        return s.X >= 0f && s.X < Screen.width && s.Y >= 0f && s.Y < Screen.height && s.Z > 0f;
    }

    /// <summary>Strictly inside the box: a point on a face is outside.</summary>
    public static bool IsPointInBox(Vector3 point, BoxCollider box) => IsPointInBox(point, box, box.transform, box.size, box.center);

    /// <summary>The same test against a cached size and centre in <paramref name="transform"/>'s space; <paramref name="box"/> is not read.</summary>
    public static bool IsPointInBox(Vector3 point, BoxCollider? box, Transform transform, Vector3 boxSize, Vector3 boxCenter)
    {
        var p = transform.InverseTransformPoint(point) - boxCenter;
        var half = boxSize * 0.5f;
        return p.X > -half.X && p.X < half.X && p.Y > -half.Y && p.Y < half.Y && p.Z > -half.Z && p.Z < half.Z;
    }

    public static Vector3 NearestPointOnFiniteLine(Vector3 start, Vector3 end, Vector3 pnt)
    {
        var line = end - start;
        var length = line.Length();
        var direction = length > 1e-5f ? line / length : Vector3.Zero;
        var t = Math.Clamp(Vector3.Dot(pnt - start, direction), 0f, length);
        return start + direction * t;
    }

    /// <summary>The four world corners of the box's bottom face, starting at (+x, +z) and turning through -x.</summary>
    public static Vector3[] GetColliderVertexPositions(BoxCollider bc)
    {
        var c = bc.center;
        var h = bc.size * 0.5f;
        var y = c.Y - h.Y;
        var t = bc.transform;
        return
        [
            t.TransformPoint(new Vector3(c.X + h.X, y, c.Z + h.Z)),
            t.TransformPoint(new Vector3(c.X - h.X, y, c.Z + h.Z)),
            t.TransformPoint(new Vector3(c.X - h.X, y, c.Z - h.Z)),
            t.TransformPoint(new Vector3(c.X + h.X, y, c.Z - h.Z)),
        ];
    }

    /// <summary>The camera's viewport point of <paramref name="position"/> scaled to the canvas rectangle's size.</summary>
    public static Vector2 WorldToCanvasPosition(RectTransform canvas, Camera camera, Vector3 position)
    {
        var v = camera.WorldToViewportPoint(position);
        var size = canvas.rect.size;
        return new Vector2(v.X * size.X, v.Y * size.Y);
    }

    public static Vector2 GetCenterOfCanvas(RectTransform canvas) => canvas.rect.size / 2f;

    /// <summary>Inside the viewport, edges excluded, and in front of the camera; false without a camera.</summary>
    public static bool IsPointVisible(Camera? cam, Vector3 point)
    {
        if (!cam.Exists())
            return false;
        var v = cam.WorldToViewportPoint(point);
        return v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f && v.Z > 0f;
    }

    /// <summary>The UI rectangle's top-left corner in screen pixels counted from the top of the screen.</summary>
    public static Vector2 RectTransformToScreenSpace(RectTransform transform) => ToScreenSpace(transform, transform.lossyScale);

    /// <summary>As <see cref="RectTransformToScreenSpace"/>, ignoring the rectangle's world scale.</summary>
    public static Vector2 RectTransformToScreenSpaceNoScale(RectTransform transform) => ToScreenSpace(transform, Vector3.One);

    /// <summary>A fast approximate square root: one Newton step of the inverse square root, times z.</summary>
    public static float Sqrt2(float z)
    {
        var bits = BitConverter.SingleToInt32Bits(z);
        var y = BitConverter.Int32BitsToSingle(0x5F375A86 - (bits >> 1));
        return z * y * (1.5f - 0.5f * z * y * y);
    }

    static Vector2 ToScreenSpace(RectTransform transform, Vector3 scale)
    {
        var size = transform.rect.size;
        var pivot = transform.pivot;
        var position = transform.position;
        return new Vector2(
            position.X - size.X * scale.X * pivot.X,
            Screen.height - position.Y - size.Y * scale.Y * (1f - pivot.Y));
    }

    public static bool CheckListIndex<T>(int index, IReadOnlyCollection<T> listToCheck) => index >= 0 && index < listToCheck.Count;
}
