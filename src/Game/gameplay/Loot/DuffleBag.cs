/// <summary>A duffle bag: a container the player carries or drops, picked up through its button.</summary>
public class DuffleBag : MoneyObjects
{
    public PickUpDufflebag3DButton? Button;

    /// <summary>The pool hands the bag out: it stands free and its button is offered at once.</summary>
    public void OnSpawned()
    {
        transform.SetParent(null);
        gameObject.SetActive(true);
        if (!Button.Exists())
            return;
        Button.ResetHoldDuration();
        if (Button.FadeScript.Exists())
        {
            Button.FadeScript.InitializeObjects();
            Button.FadeScript.ResetColors();
        }
        Button.ResetScale();
        Control3dButtons.AddButton(Button.gameObject, Button);
        Button.ActionStatus = Enumerations.ActionStatus.Ready;
        Button.Visible = true;
        Button.FadeScript?.InstanShow();
    }
}
