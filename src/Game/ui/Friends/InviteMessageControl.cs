using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The menu's notification area for friend requests, friend notices and heist invitations; it survives scene loads
/// and keeps the invitation queue beside it. Rows stack downwards in the order they arrive.
/// </summary>
public class InviteMessageControl : Behaviour
{
    public static InviteMessageControl? Instance;

    public InfoMessageDialog? InviteFriendMessageGo;
    public InfoMessageFriend? FriendInfoMessage;
    public RectTransform? Parent;
    public FriendsMessagesController? FriendsMessagesController;

    readonly List<RectTransform> _listOfNotifications = [];

    static InviteMessageControl() => Runtime.ResetCallbacks += () =>
    {
        Instance = null;
        if (GameSparksMessageListener.Screens.Current is MenuMessageScreens)
            GameSparksMessageListener.Screens.Current = new GameSparksMessageListener.Screens();
    };

    protected override void Awake()
    {
        if (Instance.Exists())
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
        GameSparksMessageListener.Screens.Current = new MenuMessageScreens(GameSparksMessageListener.Screens.Current, FriendsMessagesController);
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        Instance = null;
        if (GameSparksMessageListener.Screens.Current is MenuMessageScreens)
            GameSparksMessageListener.Screens.Current = new GameSparksMessageListener.Screens();
    }

    public void ShowInviteFriendMessage(string text, string senderID, string playerName) =>
        Create(InviteFriendMessageGo, "FriendRequestNotice")?.SetFriendRequestMessage(text, senderID, playerName);

    public void ShowInviteToMatchMessage(string text, string senderID, string roomId) =>
        Create(InviteFriendMessageGo, "HeistInviteNotice")?.SetInviteToZurodMessage(text, senderID, roomId);

    public void ShowInfoFriendMessage(string text) => Create(FriendInfoMessage, "FriendNotice")?.SetMessage(text);

    public bool CheckIfThereIsInviteForSpecificRoom(string? roomId) => Dialogs.Any(d => d.GetRoomID() == roomId);

    public void ClearAllZurodInvites()
    {
        foreach (var dialog in Dialogs)
        {
            Debug.Log("++++++++++++++++++++++    ROOM ID " + dialog.GetRoomID());
            if (dialog.GetRoomID().Length == 0)
                continue;
            Debug.Log("---------------------------- INVITE DELETE");
            DestroyImmediate(dialog.gameObject);
        }
    }

    /// <summary>Drops the on-screen request rows of one sender, answered elsewhere.</summary>
    public void ClearDialogsFrom(string senderID)
    {
        foreach (var dialog in Dialogs.Where(d => d.GetSenderID() == senderID && d.GetRoomID().Length == 0))
            DestroyImmediate(dialog.gameObject);
    }

    /// <summary>Drops the on-screen invitation rows of one room, answered from the mailbox.</summary>
    public void ClearDialogsForRoom(string roomId)
    {
        foreach (var dialog in Dialogs.Where(d => d.GetRoomID() == roomId))
            DestroyImmediate(dialog.gameObject);
    }

    /// <summary>Whether a screen point lies on a notification row, so a tap there is not the map's.</summary>
    public bool CheckIfPointIsINotification(Vector2 point)
    {
        var camera = SeenThrough();
        foreach (var rect in _listOfNotifications)
            if (rect.Exists() && RectTransformUtility.RectangleContainsScreenPoint(rect, point, camera))
                return true;
        _listOfNotifications.RemoveAll(rect => !rect.Exists());
        return false;
    }

    // An overlay canvas is seen without a camera; otherwise through the menu's UI camera.
    Camera? SeenThrough() => GetComponentInParent<Canvas>() is { renderMode: not RenderMode.ScreenSpaceOverlay } canvas
        ? canvas.worldCamera ?? ResourceManagerUI.Instance?.CenvasCamera
        : null;

    IEnumerable<InfoMessageDialog> Dialogs => Parent.Exists() ? Parent.gameObject.GetComponentsInChildren<InfoMessageDialog>().ToList() : [];

    T? Create<T>(T? template, string name) where T : NotificationRow
    {
        if (CheckActiveScene.IsLoadingDataScene() || !template.Exists() || !Parent.Exists())
            return null;
        var row = Instantiate(template, Parent.transform);
        row.name = name;
        row.gameObject.SetActive(true);
        var rect = row.GetComponent<RectTransform>()!;
        rect.localScale = Vector3.One;
        rect.anchoredPosition = Vector2.Zero;
        _listOfNotifications.Add(rect);
        return row;
    }
}
