/// <summary>The heist invites waiting on the menu; the invites themselves come with the friends screens.</summary>
public static class InviteMessageControl
{
    /// <summary>Drops every pending heist invite when the player starts a match of his own; none is held yet.</summary>
    public static void ClearAllZurodInvites()
    {
    }
}
