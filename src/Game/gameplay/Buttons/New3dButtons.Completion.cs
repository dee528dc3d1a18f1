using Status = Enumerations.ActionStatus;

public partial class New3dButtons
{
    // The completions running now, so follow-up lists that loop back are caught instead of recursing for ever.
    static readonly HashSet<New3dButtons> Completing = [];

    static New3dButtons() => Runtime.ResetCallbacks += Completing.Clear;

    /// <summary>The action is done: the button hides and offers its follow-ups.</summary>
    public virtual void EndAction()
    {
        if (!Completing.Add(this))
        {
            Debug.LogError($"Button {name} is among its own follow-ups; the loop is not followed again.");
            return;
        }
        try
        {
            // A completed button offered again completes again; what it hands out is handed out once, and, as every
            // peer completes it, to its owner alone.
            var handsOut = ActionStatus != Status.Completed && IsOwnedHere();
            ActionStatus = Status.Completed;
            FadeScript?.HideButton();
            if (handsOut)
                OnCompleted.Invoke();
            foreach (var next in ButtonsToShow)
            {
                if (next.Exists())
                    Offer(next);
            }
        }
        finally
        {
            Completing.Remove(this);
        }
    }

    void Offer(New3dButtons next)
    {
        if (next.ActionStatus == Status.Completed)
        {
            if (next is not GetMoney3DButton)
                next.EndAction();
            next.FadeScript?.HideButton();
            return;
        }
        if (!next.CheckRequirements())
        {
            next.ActionStatus = Status.Unavailable;
            next.gameObject.SetActive(true);
            next.FadeScript?.DisableButton();
            return;
        }
        foreach (var point in next.ActionPositions)
            point.SetActive(true);
        if (next is GetMoney3DButton money)
        {
            if (money.MoneyObject.Exists() && money.MoneyObject.HasMoney())
            {
                money.ShowMoney();
                next.gameObject.SetActive(true);
            }
        }
        else
        {
            next.gameObject.SetActive(true);
        }
        var player = ResourceManager.PlayerGameObject;
        var distance = player.Exists() ? Vector3.Distance(player.transform.position, next.transform.position) : float.PositiveInfinity;
        next.Visible = next.VisibilityDistance > distance;
        if (next.Visible)
            next.FadeScript?.ShowButton();
        else
            next.FadeScript?.HideButton();
        next.ActionStatus = Status.Ready;
    }
}
