using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.UI;
using Platform.DevSettings;

namespace Platform.Ads;

/// <summary>
/// A shown test ad: a full-screen panel over the game with the ad unit, a countdown in real time and a close
/// button. A rewarded ad grants its reward when the countdown ends; closing it earlier grants none. Clicking the
/// ad's body counts as a click; the back key closes it as its close button does.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    string unit = "";
    AdInfo? info;
    Reward? reward;
    AdFormatCallbacks? callbacks;
    Text? countdown;
    bool closed;

    /// <summary>Real seconds left before the reward or the ad's end.</summary>
    public float SecondsLeft { get; private set; }

    public bool Rewarded { get; private set; }

    /// <summary>The close button, for a player's or a test's click.</summary>
    public Button? CloseButton { get; private set; }

    public string AdUnit => unit;

    /// <summary>Whether a test ad covers the game: the device's back key then belongs to the ad, not to the game.</summary>
    public static bool IsOpen => FindObjectOfType<AdOverlay>() is not null;

    internal static AdOverlay Open(string unit, AdInfo info, Reward? reward, float seconds, AdFormatCallbacks callbacks)
    {
        var panel = PlatformOverlay.Panel("Ad " + unit, Vector2.Zero, Vector2.One, new Color(0.05f, 0.05f, 0.07f, 1f));
        var overlay = panel.gameObject.AddComponent<AdOverlay>();
        overlay.unit = unit;
        overlay.info = info;
        overlay.reward = reward;
        overlay.callbacks = callbacks;
        overlay.SecondsLeft = Math.Max(0f, seconds);
        panel.gameObject.AddComponent<Button>().onClick.AddListener(overlay.Click);
        PlatformOverlay.Label(panel.transform, "Title", "<b>Test ad</b>", 48, new Vector2(0.1f, 0.6f), new Vector2(0.9f, 0.8f));
        PlatformOverlay.Label(panel.transform, "Unit", $"{info.NetworkName} · {unit}", 24, new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.6f));
        overlay.countdown = PlatformOverlay.Label(panel.transform, "Countdown", "", 32, new Vector2(0.1f, 0.3f), new Vector2(0.9f, 0.45f));
        overlay.CloseButton = PlatformOverlay.Button(panel.transform, "Close", "X", new Vector2(0.92f, 0.88f), new Vector2(0.98f, 0.97f), overlay.Close);
        overlay.ShowCountdown();
        return overlay;
    }

    protected override void Update()
    {
        // The back key leaves a full-screen ad the way its close button does.
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Close();
            return;
        }
        if (SecondsLeft <= 0f)
            return;
        SecondsLeft = Math.Max(0f, SecondsLeft - Time.unscaledDeltaTime);
        if (SecondsLeft == 0f && reward is not null && !Rewarded)
        {
            Rewarded = true;
            callbacks!.RewardReceived(unit, reward, info!);
        }
        ShowCountdown();
    }

    /// <summary>Closes the ad: the hidden event follows, and a rewarded ad closed before its end gives no reward.</summary>
    public void Close()
    {
        if (closed)
            return;
        closed = true;
        Destroy(gameObject);
        callbacks!.Hidden(unit, info!);
    }

    void Click()
    {
        Debug.Log("Ads: the test ad " + unit + " was clicked.");
        callbacks!.Clicked(unit, info!);
    }

    void ShowCountdown()
    {
        var seconds = (int)Math.Ceiling(SecondsLeft);
        countdown!.text = reward is null
            ? (seconds > 0 ? $"Ad ends in {seconds}" : "Ad finished")
            : (seconds > 0 ? $"Reward in {seconds}" : $"Reward granted: {reward.Amount} {reward.Label}");
    }
}
