namespace Platform.Push;

/// <summary>The push messaging service: the install's token and the messages sent to it, raised on the main thread.</summary>
public interface IPushMessaging
{
    /// <summary>Subscribing asks for the token; it arrives in a later frame.</summary>
    event EventHandler<TokenReceivedEventArgs>? TokenReceived;

    /// <summary>Messages that arrived before the first subscriber are delivered to it.</summary>
    event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    /// <summary>Hands a message to the game in a later frame, as the service delivers one; safe from any thread.</summary>
    void Inject(PushMessage message);
}
