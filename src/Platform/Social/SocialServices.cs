using Engine;

namespace Platform.Social;

/// <summary>The process-wide sign-in services the game calls; each is created on first use and can be replaced.</summary>
public static class SocialServices
{
    static ISocialNetwork? network;
    static IPlatformGameServices? gameServices;
    static IGameCenter? gameCenter;
    static IAppleSignIn? appleSignIn;

    static SocialServices() => Runtime.ResetCallbacks += Reset;

    public static ISocialNetwork Network
    {
        get => network ??= new SocialNetwork();
        set => network = value;
    }

    public static IPlatformGameServices GameServices
    {
        get => gameServices ??= new PlatformGameServices();
        set => gameServices = value;
    }

    public static IGameCenter GameCenter
    {
        get => gameCenter ??= new Platform.Social.GameCenter();
        set => gameCenter = value;
    }

    public static IAppleSignIn AppleSignIn
    {
        get => appleSignIn ??= new Platform.Social.AppleSignIn();
        set => appleSignIn = value;
    }

    static void Reset()
    {
        network = null;
        gameServices = null;
        gameCenter = null;
        appleSignIn = null;
    }
}
