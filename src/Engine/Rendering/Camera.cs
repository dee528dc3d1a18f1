using System.Numerics;

namespace Engine.Rendering;

/// <summary>A perspective or orthographic view of the world into a rectangle of the screen. Camera space follows the
/// OpenGL convention (looking down -Z), which is where the left-handed world turns right-handed; screen points are
/// pixels from the lower-left corner of the screen, viewport points 0 to 1 across the camera's rectangle.</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    internal static readonly List<Camera> Enabled = [];

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public Color backgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 0f);

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Cameras draw in increasing depth order.</summary>
    public float depth { get; set; }

    public bool orthographic { get; set; }

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Layers this camera draws: bit n for layer n; everything by default.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>The part of the screen drawn into, from 0 to 1 (x, y from the lower-left).</summary>
    public Rect rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The viewport in pixels, clipped to the screen.</summary>
    public Rect pixelRect
    {
        get
        {
            var r = rect;
            var x0 = MathUtil.Clamp01(r.x) * Screen.width;
            var y0 = MathUtil.Clamp01(r.y) * Screen.height;
            var x1 = MathUtil.Clamp01(r.x + r.width) * Screen.width;
            var y1 = MathUtil.Clamp01(r.y + r.height) * Screen.height;
            return new Rect(x0, y0, Math.Max(1f, x1 - x0), Math.Max(1f, y1 - y0));
        }
    }

    /// <summary>Drawn into this texture instead of the screen when set.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var camera in Enabled)
                if (camera.CompareTag(MainCameraTag))
                    return camera;
            return null;
        }
    }

    /// <summary>Every enabled camera on an active object, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> allCameras => Enabled;

    public int pixelWidth => targetTexture is { } target ? target.width : (int)pixelRect.width;

    public int pixelHeight => targetTexture is { } target ? target.height : (int)pixelRect.height;

    public float aspect => (float)pixelWidth / pixelHeight;

    /// <summary>World to camera space: the inverse of the camera's position and rotation, then Z negated.</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.rotation))
        * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>OpenGL-style projection (clip depth -1 at the near plane to 1 at the far plane).</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (orthographic)
            {
                var halfHeight = orthographicSize;
                var halfWidth = halfHeight * aspect;
                var depthRange = farClipPlane - nearClipPlane;
                return new Matrix4x4(
                    1 / halfWidth, 0, 0, 0,
                    0, 1 / halfHeight, 0, 0,
                    0, 0, -2 / depthRange, 0,
                    0, 0, -(farClipPlane + nearClipPlane) / depthRange, 1);
            }
            var f = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
            var near = nearClipPlane;
            var far = farClipPlane;
            return new Matrix4x4(
                f / aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (far + near) / (near - far), -1,
                0, 0, 2 * far * near / (near - far), 0);
        }
    }

    /// <summary>x and y from 0 to 1 across the view (0,0 lower-left); z is the distance in front of the camera, negative behind.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var view = Vector4.Transform(new Vector4(position, 1), worldToCameraMatrix);
        var clip = Vector4.Transform(view, projectionMatrix);
        var w = clip.W == 0 ? float.Epsilon : clip.W;
        return new Vector3((clip.X / w + 1) / 2, (clip.Y / w + 1) / 2, -view.Z);
    }

    /// <summary>Pixels from the screen's lower-left corner; z is the distance in front of the camera, negative behind.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var pixels = targetTexture is null ? pixelRect : new Rect(0, 0, pixelWidth, pixelHeight);
        return new Vector3(pixels.x + position.X * pixels.width, pixels.y + position.Y * pixels.height, position.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var pixels = targetTexture is null ? pixelRect : new Rect(0, 0, pixelWidth, pixelHeight);
        return new Vector3((position.X - pixels.x) / pixels.width, (position.Y - pixels.y) / pixels.height, position.Z);
    }

    /// <summary>The world point at viewport x, y (0 to 1) and z metres in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var ray = ViewportPointToRay(position);
        var ahead = Vector3.Dot(ray.direction, transform.forward);
        return ray.origin + ray.direction * ((position.Z - nearClipPlane) / (ahead <= 0f ? 1f : ahead));
    }

    /// <summary>The world point at a screen pixel and z metres in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>The ray from the near plane through a screen point (pixels from the lower-left; z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    /// <summary>The ray from the near plane through a viewport point (z is ignored).</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        Matrix4x4.Invert(worldToCameraMatrix * projectionMatrix, out var clipToWorld);
        var x = 2 * position.X - 1;
        var y = 2 * position.Y - 1;
        var near = Unproject(new Vector4(x, y, -1, 1), clipToWorld);
        var far = Unproject(new Vector4(x, y, 1, 1), clipToWorld);
        return new Ray(near, far - near);
    }

    protected override void OnEnable() => Enabled.Add(this);

    protected override void OnDisable() => Enabled.Remove(this);

    static Vector3 Unproject(Vector4 clip, Matrix4x4 clipToWorld)
    {
        var world = Vector4.Transform(clip, clipToWorld);
        return new Vector3(world.X, world.Y, world.Z) / world.W;
    }
}
