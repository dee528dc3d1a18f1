/// <summary>The update window is made before the news is announced, so that it hears the announcement.</summary>
public partial class ViewControl
{
    public void PrepareUpdateWindow() => PopupController.Instance?.GetPopupByName(UpdateWindow.PopupName);
}
