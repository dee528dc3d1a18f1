/*
 * Tracks an action's progress; Canceled lasts only while its callbacks run.
 */
namespace Engine.InputSystem;

public enum InputActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Canceled,
}
