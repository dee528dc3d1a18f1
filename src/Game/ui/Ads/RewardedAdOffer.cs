
/// <summary>
/// Shows a menu offer's rewarded ad and answers the bridge's callbacks the one way every offer does: a reward grants,
/// a failed ad shows the error dialog, an ad closed early the abort dialog, and an owner destroyed meanwhile hears
/// nothing.
/// </summary>
public static class RewardedAdOffer
{
    /// <summary><paramref name="onFailed"/> runs before either dialog, so the offer can be tapped again.</summary>
    public static void Show(Behaviour owner, string adUnit, Action onReward, Action? onFailed = null) =>
        MaxAdHelper.Instance.DisplayAdIfAvailable(adUnit, (reward, _, error) =>
        {
            if (!owner.Exists())
                return;
            if (reward is not null)
                onReward();
            else if (error is not null ? MaxAdHelper.ShowsErrorDialog(error) : MaxAdHelper.Instance.DidHaveError)
            {
                onFailed?.Invoke();
                MaxAdHelper.Instance.ShowErrorDialog();
            }
        }, watched =>
        {
            if (watched || !owner.Exists())
                return;
            onFailed?.Invoke();
            MaxAdHelper.Instance.ShowAbortDialog();
        });
}
