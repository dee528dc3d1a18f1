using Engine.Animation;

/// <summary>
/// A guided tour of the crime map: each tap of next shows the following page and flies the map camera to its place;
/// after the last page the camera goes back and the map is the player's again.
/// </summary>
public class TutorialPopupPanelCrimeMap : Behaviour
{
    const float LockAfter = 0.04f;
    const float UnlockAfter = 1.5f;
    const float CameraDelay = 0.1f;
    const float HandBackAfter = 1.5f;
    const float ZoomAfterTour = 5f;

    public int counter = -1;
    public CrimeMapControl? CameraControl;
    public List<Animator> PopupAnimators = [];
    public List<Vector3> CameraPositions = [];
    public List<float> CameraZoom = [];
    public Vector3 ResetPosition;
    public bool HideHeader;
    public ButtonControl? ButtonToDisable;

    protected override void Start()
    {
        if (!CameraControl.Exists())
            CameraControl = FindObjectOfType<CrimeMapControl>();
    }

    public void Show()
    {
        counter = -1;
        ShowPopupContent();
        if (HideHeader && Header.Instance.Exists())
            Header.Instance.Hide();
    }

    public void ShowPopupContent()
    {
        // A page cannot be skipped by fast taps: next is locked for a moment after each step.
        Invoke(nameof(DisableButtonInvoke), LockAfter);
        Invoke(nameof(EnableButtonInvoke), UnlockAfter);
        var pages = PopupAnimators.Count;
        if (counter >= 0 && counter < pages && PopupAnimators[counter].Exists())
            PopupAnimators[counter].Play("Hide");
        counter++;
        var camera = CameraControl.Exists() ? CameraControl : CameraControl = FindObjectOfType<CrimeMapControl>();
        if (counter < pages)
            ShowPage(PopupAnimators[counter], camera);
        else if (counter == pages)
            EndTour(camera);
    }

    void ShowPage(Animator page, CrimeMapControl? camera)
    {
        if (page.Exists())
        {
            page.gameObject.SetActive(true);
            page.Play("Show");
        }
        if (!camera.Exists())
            return;
        if (counter < CameraPositions.Count)
            camera.RunkUp(CameraPositions[counter]);
        if (counter < CameraZoom.Count)
            camera.SetZoom(CameraZoom[counter]);
        camera.SetRankUpDelay(CameraDelay);
    }

    void EndTour(CrimeMapControl? camera)
    {
        ViewControl.HidePopUp();
        // The tour's card is the tip's own panel, not one of the router's popups: it closes itself.
        if (GetComponent<TutorialPopupPanelMenu>() is { } tip && tip.Exists())
            tip.Hide();
        if (camera.Exists())
        {
            camera.RunkUp(ResetPosition);
            camera.SetRankUpDelay(CameraDelay);
            camera.SetZoom(ZoomAfterTour);
        }
        Invoke(nameof(EnableMapControl), HandBackAfter);
        if (HideHeader && Header.Instance.Exists())
            Header.Instance.Show();
        if (name.Contains("Offshore", StringComparison.Ordinal))
            Invoke(nameof(GoToSafehouse), HandBackAfter);
    }

    public void EnableButtonInvoke()
    {
        if (ButtonToDisable.Exists())
            ButtonToDisable.EnableButton();
    }

    public void DisableButtonInvoke()
    {
        if (ButtonToDisable.Exists())
            ButtonToDisable.DisableButton();
    }

    public void GoToSafehouse() => ViewControl.Control?.ShowSafeHouseView();

    public void EnableMapControl()
    {
        if (CameraControl.Exists())
            CameraControl.ResetRankUp();
    }
}
