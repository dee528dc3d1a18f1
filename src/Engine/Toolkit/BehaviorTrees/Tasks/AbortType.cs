namespace Engine.Toolkit.BehaviorTrees;

/// <summary>
/// Which running branches a composite's conditional children may interrupt when their result changes:
/// its own later children (Self), the later siblings of the composite (LowerPriority), or both.
/// </summary>
public enum AbortType
{
    None,
    Self,
    LowerPriority,
    Both,
}
