/// <summary>A plain friend notice: an answer to a request, a busy friend, an invitation sent.</summary>
public class InfoMessageFriend : NotificationRow
{
    public void SetMessage(string text) => ShowText(text, Arabic);
}
