using Engine.UI;

/// <summary>Tells the player the beginner jobs are done; its button closes every popup, the queued ones too.</summary>
public class LinearProgressionPopup : PopupBase
{
    public override void Init() => GetComponentInChildren<Button>()?.onClick.AddListener(Hide);

    public new void Hide() => ViewControl.HidePopUp();
}
