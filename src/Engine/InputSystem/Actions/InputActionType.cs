namespace Engine.InputSystem;

public enum InputActionType
{
    /// <summary>Started and performed when pressed past half way, canceled when released.</summary>
    Button,

    /// <summary>Started when it leaves zero, performed on every change, canceled back at zero.</summary>
    Value,

    /// <summary>Performed on every change, never started or canceled.</summary>
    PassThrough,
}
