using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A sent <see cref="WebRequest"/>: a routine can yield it, and <c>await</c> gives the request back, resuming on the
/// main thread inside the frame in which the request completes.
/// </summary>
public sealed class WebRequestAsyncOperation : AsyncOperation, INotifyCompletion
{
    internal WebRequestAsyncOperation(WebRequest request) => webRequest = request;

    public WebRequest webRequest { get; }

    public new WebRequestAsyncOperation GetAwaiter() => this;

    public bool IsCompleted => isDone;

    public WebRequest GetResult() => webRequest;

    public void OnCompleted(Action continuation) => completed += _ => continuation();
}
