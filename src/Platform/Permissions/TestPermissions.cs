using Engine;
using Platform.DevSettings;

namespace Platform.Permissions;

/// <summary>
/// Permissions answered as the developer settings say. A granted permission stays granted; after "don't ask
/// again" later requests are answered the same way at once, without asking, as the platform does.
/// </summary>
public sealed class TestPermissions : IPermissions
{
    readonly Dictionary<string, PermissionAnswer> answered = new(StringComparer.Ordinal);

    public TestPermissions(PermissionsDevSettings? settings = null) => Settings = settings ?? PlatformDevSettings.Current.Permissions;

    public PermissionsDevSettings Settings { get; }

    public bool HasUserAuthorizedPermission(string permission) =>
        answered.TryGetValue(permission, out var answer) && answer == PermissionAnswer.Granted;

    public void RequestUserPermission(string permission, PermissionCallbacks? callbacks = null)
    {
        if (answered.TryGetValue(permission, out var earlier) && earlier != PermissionAnswer.Denied)
        {
            PlatformDelivery.After(0f, () => callbacks?.Raise(permission, earlier));
            return;
        }
        var answer = Settings.Answers.GetValueOrDefault(permission, PermissionAnswer.Granted);
        Debug.Log($"Permission \"{permission}\" requested: {answer}");
        PlatformDelivery.After(Settings.DelaySeconds, () =>
        {
            answered[permission] = answer;
            callbacks?.Raise(permission, answer);
        });
    }
}
