using Engine.UI;
using static Enumerations;

/// <summary>A match player's row: name, mask and a coloured marker, and a button that sends him a friend request once.</summary>
public class HUDPlayerStats : Behaviour
{
    public Image? Mask;
    public Image? Triangle;
    public Text? PlayerName;
    public Color Player1Color = new(0.25f, 0.54f, 0.95f, 1f);
    public Color Player2Color = new(1f, 0.5f, 0.5f, 1f);
    public Button? SendRequestButton;

    protected string _userId = string.Empty;

    public string UserId => _userId;

    protected override void Start()
    {
        if (SendRequestButton.Exists())
            SendRequestButton.onClick.AddListener(OnSendRequest);
    }

    /// <summary>Fills the row from a remote player's record; index 0 takes the first marker colour, any other the second.</summary>
    public void SetPlayerProperties(InventoryServer inventoryServerArg, int indexArg)
    {
        if (PlayerName.Exists())
            PlayerName.text = inventoryServerArg.Name;
        _userId = inventoryServerArg.UserId;
        if (Mask.Exists())
        {
            var shown = GetDataControl.PlayerDataReceived && inventoryServerArg.MaskSkin.Length > 0;
            Mask.enabled = shown;
            if (shown)
                Mask.sprite = ResourceManagerAssetBundle.LoadObjectFromBundle<Sprite>(inventoryServerArg.MaskSkin);
        }
        if (Triangle.Exists())
            Triangle.color = indexArg == 0 ? Player1Color : Player2Color;
        if ((Data.Player.Friends ?? []).Exists(friend => friend.ID == _userId))
            HideRequestButton();
    }

    public void OnSendRequest()
    {
        if (!string.IsNullOrEmpty(_userId))
            GameSparksManager.FriendSendRequest(_userId, "test", RequestFinished);
    }

    /// <summary>The reply: on success the player becomes a pending friend; either way the row offers no second request.</summary>
    public void RequestFinished(BackendService.LogEventResponse response)
    {
        var requested = (response.CustomData as UpdataPlayerItemsParameters)?.methodName ?? string.Empty;
        if (response.HasErrors)
            Debug.Log("Friend request sending failed -> <color=red> " + response.Errors?.JSON + "</color>");
        else
        {
            (Data.Player.Friends ??= []).Add(new Custom_GS_Data.Friend { ID = requested, Status = FriendStatus.Pending2 });
            Debug.Log(" -> <color=green> " + response.ScriptData?.GetString("ScriptStatus") + "</color>");
        }
        HideRequestButton();
    }

    void HideRequestButton()
    {
        if (SendRequestButton.Exists())
            SendRequestButton.gameObject.SetActive(false);
    }
}
