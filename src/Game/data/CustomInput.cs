using Engine.InputSystem;

/// <summary>Developer shortcuts: a key counts only while F12 is held, and only in a development build.</summary>
public static class CustomInput
{
    public static bool GetKeyDown(KeyCode key) => Data.IsDevelopmentBuild() && Input.GetKey(KeyCode.F12) && Input.GetKeyDown(key);
}
