/// <summary>
/// Passed by the posting states to tell picture posts from link posts.
/// </summary>
public enum SocialShareType
{
    Screenshot = 0,
    Link = 1,
    Unknown = 2,
}
