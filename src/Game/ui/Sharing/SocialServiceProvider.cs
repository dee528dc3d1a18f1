/// <summary>
/// Names the network by which ServiceSelectorState picks the posting state.
/// </summary>
public enum SocialServiceProvider
{
    Facebook = 0,
    Twitter = 1,
    WhatsApp = 2,
    Instagram = 3,
}
