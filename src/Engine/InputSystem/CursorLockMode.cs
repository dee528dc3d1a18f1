/*
 * Names the lock modes Cursor.lockState can hold; Cursor.Reset restores None.
 */
namespace Engine.InputSystem;

public enum CursorLockMode
{
    None,
    Locked,
    Confined,
}
