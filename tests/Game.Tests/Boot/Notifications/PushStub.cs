using Platform.Push;

namespace Game.Tests.Notifications;

/// <summary>A push service whose token and messages the test raises by hand, inside the call.</summary>
public sealed class PushStub : IPushMessaging
{
    public event EventHandler<TokenReceivedEventArgs>? TokenReceived;

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    public void Inject(PushMessage message) => MessageReceived?.Invoke(this, new MessageReceivedEventArgs(message));

    public void Token(string token) => TokenReceived?.Invoke(this, new TokenReceivedEventArgs(token));
}
