using Engine.UI;

/// <summary>The player line of the loading scene: the stored name and id until the login gives the real ones.</summary>
public class LoadingScreenUserInfo : Behaviour
{
    public Text? _userName;
    public Text? _playerID;

    protected override void Start() =>
        Show(KeyValueStore.GetString("DisplayName", "Guest"), KeyValueStore.GetString("gamesparks.userid", "Creating Account"));

    public void SetUserInfo(string displayName, string playerID)
    {
        Debug.Log("LoadingScreenUserInfo:SetUserInfo");
        Show(displayName, playerID);
    }

    void Show(string displayName, string playerID)
    {
        if (_userName != null)
            _userName.text = "UserName: " + displayName;
        if (_playerID != null)
            _playerID.text = "PlayerID: " + playerID;
    }
}
