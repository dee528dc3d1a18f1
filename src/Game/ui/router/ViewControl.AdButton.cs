public partial class ViewControl
{
    /// <summary>Lets the menu offer its rewarded advert again: the header's ad button is asked to show itself.</summary>
    public void EnableAdButton()
    {
        if (Header.Instance is { } header)
            header.BroadcastMessage(nameof(EnableAdButton), null, false);
    }
}
