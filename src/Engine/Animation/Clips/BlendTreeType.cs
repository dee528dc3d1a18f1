namespace Engine.Animation;

public enum BlendTreeType
{
    /// <summary>Children on a line by threshold; the two around the parameter blend.</summary>
    Simple1D,

    /// <summary>Children at points of a plane; weights by inverse squared distance to the two parameters' point.</summary>
    Freeform2D,
}
