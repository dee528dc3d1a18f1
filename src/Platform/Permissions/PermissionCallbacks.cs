namespace Platform.Permissions;

/// <summary>The answers of a permission request, each with the permission's name; raised on the main thread.</summary>
public sealed class PermissionCallbacks
{
    public event Action<string>? PermissionGranted;

    public event Action<string>? PermissionDenied;

    public event Action<string>? PermissionDeniedAndDontAskAgain;

    internal void Raise(string permission, PermissionAnswer answer)
    {
        var handler = answer switch
        {
            PermissionAnswer.Granted => PermissionGranted,
            PermissionAnswer.Denied => PermissionDenied,
            _ => PermissionDeniedAndDontAskAgain,
        };
        handler?.Invoke(permission);
    }
}
