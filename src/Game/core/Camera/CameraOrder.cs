/// <summary>
/// The player camera's late steps, each after the one before whatever order its objects stand in: the character's
/// camera placement (order 0), then the shake on top of it, then the screen effects' camera that copies the result.
/// </summary>
public static class CameraOrder
{
    public const int Shake = 100;
    public const int Effects = 200;
}
