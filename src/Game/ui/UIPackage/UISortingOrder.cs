/// <summary>The sorting order of a popup's canvas: the value is used as the order itself.</summary>
public enum UISortingOrder
{
    Default = 0,
    Popup = 1,
    OverlayPopup = 2,
}
