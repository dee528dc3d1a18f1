/// <summary>Which side a cover point leans the character and the camera out to.</summary>
public enum CoverCameraSide
{
    Left,
    Right,
    Automatic,
    NoChange,
}
