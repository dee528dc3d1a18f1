namespace Engine.UI;

/// <summary>What a component is to a canvas walk, read instead of testing each component against every kind.</summary>
internal enum CanvasPart : byte
{
    None,
    Canvas,
    Group,
    Graphic,
    RectMask,
    Mask,
}
