namespace Engine.UI;

/// <summary>An element that can ask its parent group to leave it out.</summary>
public interface ILayoutIgnorer
{
    bool ignoreLayout { get; }
}
