/// <summary>One named preview preset: the light group it switches on, the camera pose and an optional backdrop.</summary>
[Serializable]
public class LightAndCamera
{
    public string Name = string.Empty;
    public GameObject? Light;
    public GameObject? CameraPosition;
    public GameObject? AditionalMesh;
}
