/*
 * Carries the token that PushMessaging answers with to a TokenReceived handler.
 */
namespace Platform.Push;

public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}
