using System.Numerics;

namespace Engine.Rendering;

/// <summary>A perspective view of the world. Camera space follows the OpenGL convention (looking down -Z),
/// which is where the left-handed world turns right-handed; screen points are pixels from the lower-left corner.</summary>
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

    public int pixelWidth => Screen.width;

    public int pixelHeight => Screen.height;

    public float aspect => (float)pixelWidth / pixelHeight;

    /// <summary>World to camera space: the inverse of the camera's position and rotation, then Z negated.</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.rotation))
        * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>OpenGL-style perspective projection (clip depth -1 at the near plane to 1 at the far plane).</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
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

    /// <summary>Pixels from the lower-left corner; z is the distance in front of the camera, negative behind.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var viewport = WorldToViewportPoint(position);
        return new Vector3(viewport.X * pixelWidth, viewport.Y * pixelHeight, viewport.Z);
    }

    /// <summary>The ray from the near plane through a screen point (pixels from the lower-left; z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 position)
    {
        Matrix4x4.Invert(worldToCameraMatrix * projectionMatrix, out var clipToWorld);
        var x = 2 * position.X / pixelWidth - 1;
        var y = 2 * position.Y / pixelHeight - 1;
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
