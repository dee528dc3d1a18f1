using System.Security.Cryptography;
using Engine;
using Platform.DevSettings;
using Platform.Notifications;

namespace Platform.Push;

/// <summary>
/// The push service in its test mode: one token per install, kept in the data folder, and messages injected by the
/// local backend's socket or a debug command. A message with a visible part that arrives while the game runs shows
/// a banner; tapping it delivers the message again as opened, as tapping the device's notification would.
/// </summary>
public sealed class PushMessaging : IPushMessaging
{
    readonly List<PushMessage> undelivered = [];
    EventHandler<MessageReceivedEventArgs>? messageReceived;

    public PushMessaging(PushDevSettings? settings = null)
    {
        Settings = settings ?? PlatformDevSettings.Current.Push;
        // Waits for the first handler, as a tapped notification that started the app does.
        if (Settings.LaunchMessage.Length > 0)
            undelivered.Add(PushMessage.FromCommand(Settings.LaunchMessage).AsOpened());
    }

    public PushDevSettings Settings { get; }

    public event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add
        {
            if (value is null)
                return;
            PlatformDelivery.After(Settings.TokenDelaySeconds, () => AnswerToken(value));
        }
        remove { }
    }

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived
    {
        add
        {
            messageReceived += value;
            if (undelivered.Count > 0)
                PlatformDelivery.After(0f, DeliverUndelivered);
        }
        remove => messageReceived -= value;
    }

    public static string TokenPath => Path.Combine(Application.persistentDataPath, "platform", "push-token.txt");

    /// <summary>Hands a message to the game in a later frame; safe from any thread.</summary>
    public void Inject(PushMessage message) => PlatformDelivery.After(0f, () => Deliver(message));

    /// <summary>Injects the message a debug command describes (<see cref="PushMessage.FromCommand"/>).</summary>
    public void InjectCommand(string command) => Inject(PushMessage.FromCommand(command));

    void AnswerToken(EventHandler<TokenReceivedEventArgs> handler)
    {
        if (Settings.TokenFails)
        {
            Debug.LogError("Push: the token could not be issued (test mode failure).");
            return;
        }
        if (Token() is { } token)
            handler(this, new TokenReceivedEventArgs(token));
    }

    void Deliver(PushMessage message)
    {
        if (messageReceived is null)
        {
            undelivered.Add(message);
            return;
        }
        if (!message.NotificationOpened && message.Notification is { } visible)
            NotificationBanner.Show(visible.Title, visible.Body, Settings.BannerSeconds, () => Deliver(message.AsOpened()));
        messageReceived(this, new MessageReceivedEventArgs(message));
    }

    void DeliverUndelivered()
    {
        var waiting = undelivered.ToList();
        undelivered.Clear();
        waiting.ForEach(Deliver);
    }

    static string? Token()
    {
        try
        {
            if (File.Exists(TokenPath) && File.ReadAllText(TokenPath).Trim() is { Length: > 0 } stored)
                return stored;
            var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(11)).ToLowerInvariant() + ":APA91b"
                + Convert.ToBase64String(RandomNumberGenerator.GetBytes(96)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
            Directory.CreateDirectory(Path.GetDirectoryName(TokenPath)!);
            File.WriteAllText(TokenPath, token);
            return token;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Push: the token file \"{TokenPath}\" cannot be used ({e.Message}); no token is issued.");
            return null;
        }
    }
}
