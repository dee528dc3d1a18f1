/// <summary>Which preset the 3D preview of the character or item takes: "Normal" behind the controls, "FullScreen" alone.</summary>
public static class Set3dObjectPosition
{
    public const string Normal = "Normal";
    public const string FullScreen = "FullScreen";

    public static string AditionalPositionName = Normal;

    static Set3dObjectPosition() => Runtime.ResetCallbacks += () => AditionalPositionName = Normal;
}
