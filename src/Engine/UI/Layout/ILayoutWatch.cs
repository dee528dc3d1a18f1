namespace Engine.UI;

/// <summary>A layout controller that checks once a frame whether what it depends on changed (children added,
/// moved in or out, activated, resized; its own rectangle resized), since the hierarchy does not tell it.</summary>
interface ILayoutWatch
{
    RectTransform watchedRect { get; }

    int Signature();

    int lastSignature { get; set; }
}
