/*
 * Stages of a finger's contact, from landing through moves to lifting.
 */
namespace Engine.InputSystem;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
