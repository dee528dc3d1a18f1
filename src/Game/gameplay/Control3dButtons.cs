/// <summary>The scene's in-world action buttons.</summary>
public class Control3dButtons : Behaviour
{
    /// <summary>The network view number the next 3D button takes.</summary>
    public static int InstanceCounter = 100;

    /// <summary>A finger is on an in-world action button this frame; the joystick holds the character meanwhile.</summary>
    public static bool TappedOn3DButton;
}
