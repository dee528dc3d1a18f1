namespace Platform.Permissions;

/// <summary>How the player answers a permission request.</summary>
public enum PermissionAnswer
{
    Granted,
    Denied,
    DeniedAndDontAskAgain,
}
