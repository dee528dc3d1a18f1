/*
 * Keeps scheduled notifications in one store object that is mirrored to a JSON file, and delivers
 * them by comparing their fire times with a clock. The constructor reads the file and starts Poll,
 * which queues itself again through PlatformDelivery on each run. Methods that change the store
 * edit its lists first and then call Save, which rewrites the whole file. Schedule clears an id
 * from both lists before adding it to Pending, and Poll later moves the entry to Displayed.
 */
using Engine;
using Newtonsoft.Json;
using Platform.DevSettings;

namespace Platform.Notifications;

/// <summary>
/// The local-notification facility: channels and notifications are kept in "platform/notifications.json" in the
/// data folder, so they outlive the run; each frame, notifications whose time has come move to the tray and show as
/// an in-game banner. A broken file is logged and set aside, and the facility starts empty.
/// </summary>
public sealed class LocalNotifications : ILocalNotifications
{
    readonly NotificationStoreFile store;
    /// <summary>
    /// Holds the delegate for Poll once, since converting the method at each re-queue would
    /// allocate a new one.
    /// </summary>
    readonly Action poll;
    readonly string path;

    public LocalNotifications(NotificationsDevSettings? settings = null, string? filePath = null)
    {
        Settings = settings ?? PlatformDevSettings.Current.Notifications;
        path = filePath ?? Path.Combine(Application.persistentDataPath, "platform", "notifications.json");
        store = Read(path);
        poll = Poll;
        // Starts the polling loop. Entries loaded from the file whose time passed while the game
        // was closed are found due by the first Poll and delivered then.
        PlatformDelivery.After(0f, poll);
    }

    public event Action<ScheduledNotification>? OnNotificationReceived;

    public NotificationsDevSettings Settings { get; }

    /// <summary>The time notifications are due against; tests move it.</summary>
    #pragma warning disable RS0030 // Notifications are due on the device's clock; tests give their own.
    public Func<DateTime> UtcNow { get; set; } = () => DateTime.UtcNow;
    #pragma warning restore RS0030

    public IReadOnlyList<NotificationChannel> Channels => store.Channels;

    /// <summary>
    /// The store's own list, not a copy: a caller holding it sees later changes, and cancelling
    /// entries while looping over it makes the loop throw.
    /// </summary>
    public IReadOnlyList<ScheduledNotification> Pending => store.Pending;

    public IReadOnlyList<ScheduledNotification> Displayed => store.Displayed;

    public void RegisterNotificationChannel(NotificationChannel channel)
    {
        // Registering a known id again replaces the old channel and puts the new one at the end of
        // the list.
        store.Channels.RemoveAll(known => known.Id == channel.Id);
        store.Channels.Add(channel);
        Save();
    }

    public int SendNotification(LocalNotification notification, string channelId)
    {
        if (!HasChannel(channelId))
            return -1;
        int id;
        // Draws until the id is free in both lists. Drawn ids start at 1000, so explicit ids below
        // that never meet one, and the -1 of a refusal cannot be a real id.
        do
            id = Random.Shared.Next(1000, int.MaxValue);
        while (Known(id));
        Schedule(notification, channelId, id);
        return id;
    }

    public void SendNotificationWithExplicitID(LocalNotification notification, string channelId, int id)
    {
        if (HasChannel(channelId))
            Schedule(notification, channelId, id);
    }

    public void CancelNotification(int id)
    {
        store.Pending.RemoveAll(entry => entry.Id == id);
        store.Displayed.RemoveAll(entry => entry.Id == id);
        Save();
    }

    public void CancelScheduledNotification(int id) => Change(() => store.Pending.RemoveAll(entry => entry.Id == id));

    public void CancelDisplayedNotification(int id) => Change(() => store.Displayed.RemoveAll(entry => entry.Id == id));

    public void CancelAllNotifications()
    {
        store.Pending.Clear();
        store.Displayed.Clear();
        Save();
    }

    public void CancelAllScheduledNotifications() => Change(store.Pending.Clear);

    public void CancelAllDisplayedNotifications() => Change(store.Displayed.Clear);

    bool HasChannel(string channelId)
    {
        if (store.Channels.Any(channel => channel.Id == channelId))
            return true;
        Debug.LogError($"Notifications: no channel \"{channelId}\" is registered; the notification is not scheduled.");
        return false;
    }

    bool Known(int id) => store.Pending.Any(entry => entry.Id == id) || store.Displayed.Any(entry => entry.Id == id);

    void Schedule(LocalNotification notification, string channelId, int id)
    {
        // Clearing both lists makes a repeated id a replacement: sending id 7 again while the
        // first is in the tray takes that one away and leaves only the new waiting entry.
        store.Pending.RemoveAll(entry => entry.Id == id);
        store.Displayed.RemoveAll(entry => entry.Id == id);
        // The caller's object is held by reference, so changing its FireTime afterwards moves the
        // delivery, though the file shows it only after the next Save.
        store.Pending.Add(new ScheduledNotification(id, channelId, notification));
        Save();
    }

    /// <summary>
    /// Runs one edit and then saves; the file is rewritten even when the edit matched nothing.
    /// </summary>
    void Change(Action change)
    {
        change();
        Save();
    }

    void Poll()
    {
        // Queued again before any work, so neither the early return nor an exception from a
        // handler ends the polling.
        PlatformDelivery.After(0f, poll);
        var now = UtcNow();
        // A fire time equal to now counts as due. The list is a snapshot, because the loop below
        // removes entries from Pending, which would break a query still running over it.
        var due = store.Pending.Where(entry => entry.Notification.FireTimeUtc <= now).ToList();
        if (due.Count == 0)
            return;
        foreach (var entry in due)
        {
            store.Pending.Remove(entry);
            store.Displayed.Add(entry);
        }
        // Saved before handlers run, so an entry already moved is not delivered again after a
        // restart, and handlers that schedule or cancel work on lists that are up to date.
        Save();
        foreach (var entry in due)
        {
            // A new banner replaces the one before it, so with three entries due in one pass the
            // third stays on screen, while the event is raised for each.
            NotificationBanner.Show(entry.Notification.Title, entry.Notification.Text, Settings.BannerSeconds);
            OnNotificationReceived?.Invoke(entry);
        }
    }

    void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Written beside the real file and then moved over it, so a write that fails halfway
            // leaves the previous file whole.
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonConvert.SerializeObject(store, Formatting.Indented));
            File.Move(temporary, path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Notifications: \"{path}\" cannot be written ({e.Message}); the notifications last only this run.");
        }
    }

    static NotificationStoreFile Read(string path)
    {
        if (!File.Exists(path))
            return new NotificationStoreFile();
        try
        {
            // A file holding only the JSON word null deserializes to null, which counts as an
            // empty store.
            return JsonConvert.DeserializeObject<NotificationStoreFile>(File.ReadAllText(path)) ?? new NotificationStoreFile();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            #pragma warning disable RS0030 // Notifications are due on the device's clock; tests give their own.
            // Moving the unreadable file keeps its content for inspection; left in place, it would
            // be overwritten by the next Save.
            var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            #pragma warning restore RS0030
            Debug.LogError($"Notifications: \"{path}\" cannot be read ({e.Message}); it is moved to \"{aside}\" and the facility starts empty.");
            try
            {
                File.Move(path, aside, true);
            }
            catch (Exception moveFault) when (moveFault is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Notifications: \"{path}\" cannot be moved aside ({moveFault.Message}).");
            }
            return new NotificationStoreFile();
        }
    }
}
