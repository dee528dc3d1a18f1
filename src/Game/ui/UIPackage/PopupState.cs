/// <summary>
/// Records a popup's phase: requests set Opening or Closing, finished fades Opened or Closed.
/// </summary>
public enum PopupState
{
    Closed = 0,
    Opening = 1,
    Opened = 2,
    Closing = 3,
}
