/// <summary>Offers the player to create an account through the scene's tutorial account prompt.</summary>
public class ActionShowAccountCreatePopup : TriggerAction
{
    TutorialAccountPopupControl? _popupControl;

    public override void FindObjectsOnLoad() => _popupControl = GameObject.FindObjectOfType<TutorialAccountPopupControl>();

    public override void ExecuteAction()
    {
        if (!_popupControl.Exists())
            FindObjectsOnLoad();
        if (!_popupControl.Exists())
            return;
        AFManager.LogLoadingFlowStep(LoadingFlow.AccountCreatePopupShow);
        _popupControl.ShowPopup();
    }

    protected override bool ReadKeys(BackendService.Data dataArg) => true;
}
