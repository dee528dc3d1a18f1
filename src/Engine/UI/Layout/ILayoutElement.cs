namespace Engine.UI;

/// <summary>Something that tells layout its sizes: a value below 0 means "no opinion".</summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();

    float minWidth { get; }

    float preferredWidth { get; }

    float flexibleWidth { get; }

    float minHeight { get; }

    float preferredHeight { get; }

    float flexibleHeight { get; }

    /// <summary>Among the elements of one object, the highest priority with an opinion wins.</summary>
    int layoutPriority { get; }
}
