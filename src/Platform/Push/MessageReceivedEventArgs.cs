/*
 * Carries one push message, opened or not, to the MessageReceived handlers.
 */
namespace Platform.Push;

public sealed class MessageReceivedEventArgs(PushMessage message) : EventArgs
{
    public PushMessage Message { get; } = message;
}
