/*
 * Turns the initialization manager's counter into a bar fill that eases toward it frame by frame,
 * and rewrites the player line from Data.Player once GetDataControl reports the data received.
 */
using Engine.UI;

/// <summary>The loading scene's bar: follows the loading flow's milestones, and the player line once the profile is in.</summary>
public class CanvasProgressText : Behaviour
{
    const float FollowRate = 5f;
    const float Milestones = 10f;

    public GameObject? StatusPanel;
    public Image? Loader;
    public RectTransform? BulletTransform;
    public RectTransform? EffectTransform;
    public Text? Username;

    float _fill;

    public float Fill => _fill;

    protected override void Start()
    {
        StatusPanel?.SetActive(true);
        _fill = 0f;
    }

    protected override void Update()
    {
        // A counter of 3 gives 0.3, since the divisor is a float; without a manager the target is
        // 0.
        var target = (GameInitializationManager.Instance?.BulletCounter ?? 0) / Milestones;
        _fill = ProgressBar.Eased(_fill, target, FollowRate);
        ProgressBar.Draw(Loader, BulletTransform, EffectTransform, _fill);
        if (Username != null)
            Username.text = GetDataControl.PlayerDataReceived
                ? "NAME: " + Data.Player.DisplayName + "\nID: " + Data.Player.PlayerID
                : "NAME: ___\nID: ___";
    }
}
