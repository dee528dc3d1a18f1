namespace Platform.Permissions;

/// <summary>The platform's runtime permissions.</summary>
public interface IPermissions
{
    bool HasUserAuthorizedPermission(string permission);

    /// <summary>Asks the player; the answer comes to <paramref name="callbacks"/> in a later frame.</summary>
    void RequestUserPermission(string permission, PermissionCallbacks? callbacks = null);
}
