using Engine.SceneManagement;

/// <summary>
/// The player's mail: fetched from the backend at every menu load and whenever the mailbox opens, merged with the
/// device's cache, counted for the icon, saved back and its deletions reported. Also the loading flow's update step and
/// the update mail made after the tutorial.
/// </summary>
public sealed partial class MailboxManager
{
    const string MenuScene = "MenuNew";
    const string PendingDeletesKey = "MailPendingDeletes";

    public static MailboxManager Instance { get; private set; } = new();

    static MailboxManager() => Runtime.ResetCallbacks += () => Instance = new();

    /// <summary>The device's clock that ages mails; tests step their own.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    Dictionary<string, MailTemplate> _messages = [];
    bool _isTutorial;
    bool _listening;

    /// <summary>The mailbox screen's claim, raised by the mail window's claim button.</summary>
    public Action? collectReward;

    /// <summary>The unread count, or -1 for one unread mail fewer.</summary>
    public event Action<int>? updateMailButton;

    bool _bShowUpdateWindow;

    /// <summary>Whether mail was asked for while the tutorial ran.</summary>
    public bool IsTutorial => _isTutorial;

    public DateTime LocalNow => Clock.GetLocalNow().DateTime;

    public void DownloadUpdateFile()
    {
        AFManager.LogLoadingFlowStep(LoadingFlow.DownloadUpdateFile);
        if (Data.TutorialMode())
            _isTutorial = true;
        else
            RequestUpdateNews();
        if (_listening)
            return;
        _listening = true;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name == MenuScene)
            OnMenuLoaded();
    }

    /// <summary>
    /// The first menu after the tutorial brings the update mail, a later one the update window of new news; every menu
    /// load fetches mail.
    /// </summary>
    public void OnMenuLoaded()
    {
        if (_isTutorial && !Data.TutorialMode())
        {
            CreateUpdateMail(false);
            _isTutorial = false;
            _bShowUpdateWindow = false;
        }
        else
            ShowUpdateWindowOnMenu();
        CheckForMail();
    }

    /// <summary>Fetches, merges and counts; <paramref name="callback"/> learns whether the reply was applied.</summary>
    public void CheckForMail(Action<bool>? callback = null)
    {
        if (Data.TutorialMode())
        {
            _isTutorial = true;
            return;
        }
        if (BackendService.Backend?.IsAuthenticated() != true)
            return;
        Debug.Log("Fetching mail from server");
        BackendService.Backend.LogEventRequest("GET_MAIL_DATA", new Dictionary<string, object?>(), reply => OnMailData(reply, callback));
    }

    public void OnMailButtonClicked() => CheckForMail();

    void OnMailData(BackendService.LogEventResponse reply, Action<bool>? callback)
    {
        if (reply.HasErrors)
        {
            LoadSavedMail();
        }
        else if (reply.ScriptData is { } data)
        {
            LoadSavedMail();
            if (data.GetObjectList("mail") is not { } list)
            {
                Debug.LogError("There is not key for 'mail' in the script data. Abort!");
                callback?.Invoke(false);
                return;
            }
            var pending = PendingDeletes();
            foreach (var entry in list.OfType<IDictionary<string, object?>>())
            {
                // A mail deleted here whose report has not reached the backend yet stays deleted.
                if (entry.TryGetValue("id", out var value) && value is string id && pending.Contains(id))
                    continue;
                try
                {
                    AddMail(CreateMail(entry));
                }
                catch (FormatException e)
                {
                    Debug.LogError("<color=red>A mail of the backend's list can't be read and is skipped: </color>" + e.Message);
                }
            }
            if (pending.Count > 0)
                UpdateMailOnServer([]);
        }
        UpdateMailButtonNumber();
        callback?.Invoke(true);
    }

    public Dictionary<string, MailTemplate> GetMail() => _messages;

    public void UpdateMessages(Dictionary<string, MailTemplate> messages)
    {
        _messages = messages;
        UpdateMailButtonNumber();
    }

    public bool ContainsMessage(string id) => _messages.ContainsKey(id);

    /// <summary>Merges one mail: a known one takes only the new time and claim; answers whether it was new.</summary>
    public bool AddMail(MailTemplate mail)
    {
        var id = mail.id ?? string.Empty;
        if (_messages.TryGetValue(id, out var stored))
        {
            stored.time = mail.time;
            stored.claimed = mail.claimed;
            return false;
        }
        _messages[id] = mail;
        return true;
    }

    public static MailTemplate CreateMail(IDictionary<string, object?> record) => MailRecordReader.Read(record);

    /// <summary>Merges the cached mails; an unreadable cache is ignored whole.</summary>
    public void LoadSavedMail()
    {
        var errors = new List<string>();
        var cached = MailCache.Read(errors);
        if (errors.Count > 0)
        {
            Debug.Log("Saved mail contains errors, will load from server.");
            return;
        }
        foreach (var mail in cached)
        {
            // No update pages are ever loaded, so a cached update mail does not outlive its session.
            if (mail.type == MailTemplate.MailType.UPDATE)
                continue;
            mail.time = DateTime.FromBinary(mail.serializedTime);
            AddMail(mail);
        }
    }

    public int UnreadCount => _messages.Values.Count(m => m.IsUnread);

    public void UpdateMailButtonNumber() => updateMailButton?.Invoke(UnreadCount);

    /// <summary>Tells the icon that one unread mail fewer is left.</summary>
    public void LowerMailButtonNumber() => updateMailButton?.Invoke(-1);

    /// <summary>
    /// Writes the table to the cache and counts; with <paramref name="updateServer"/> the deleted mails leave the table
    /// and their ids are reported.
    /// </summary>
    public void SaveMessages(bool updateServer)
    {
        Debug.Log("Saving Mail");
        var deleted = new List<string>();
        foreach (var mail in _messages.Values.ToList())
        {
            mail.serializedTime = mail.time.ToBinary();
            if (updateServer && mail.deleted)
            {
                _messages.Remove(mail.id ?? string.Empty);
                deleted.Add(mail.id ?? string.Empty);
            }
        }
        MailCache.Write(_messages.Values);
        UpdateMailButtonNumber();
        if (deleted.Count > 0)
            UpdateMailOnServer(deleted);
    }

    /// <summary>Drops an expired or failed mail from the table and tells the backend; the next save drops it from the cache.</summary>
    public void RemoveOldMessages(string? id)
    {
        if (string.IsNullOrEmpty(id) || !_messages.TryGetValue(id, out var mail))
            return;
        if (mail.IsUnread)
            LowerMailButtonNumber();
        _messages.Remove(id);
        if (mail.type == MailTemplate.MailType.UPDATE)
            return;
        BackendService.Backend?.LogEventRequest("REMOVE_MAIL", new Dictionary<string, object?> { ["ID"] = id }, reply =>
        {
            if (reply.HasErrors)
                Debug.LogError("Unable to find message that will be removed.");
        });
    }

    /// <summary>
    /// Reports deleted mails with the ones whose earlier report failed; a failed report keeps them all for the next
    /// report, so a deletion reaches the backend however often the network drops it.
    /// </summary>
    public static void UpdateMailOnServer(List<string> ids)
    {
        var pending = PendingDeletes();
        pending.UnionWith(ids);
        SavePendingDeletes(pending);
        if (pending.Count == 0 || BackendService.Backend is not { } backend)
            return;
        var sent = pending.ToList();
        backend.LogEventRequest("UPDATE_MAIL", new Dictionary<string, object?> { ["MAIL"] = sent }, reply =>
        {
            if (reply.HasErrors)
            {
                Debug.LogError("UpdateMailOnServer contained the following error: " + reply.Errors?.JSON);
                return;
            }
            var left = PendingDeletes();
            left.ExceptWith(sent);
            SavePendingDeletes(left);
        });
    }

    static HashSet<string> PendingDeletes() =>
        [.. KeyValueStore.GetString(PendingDeletesKey).Split('\n', StringSplitOptions.RemoveEmptyEntries)];

    static void SavePendingDeletes(HashSet<string> ids)
    {
        KeyValueStore.SetString(PendingDeletesKey, string.Join('\n', ids));
        KeyValueStore.Save();
    }

    public void OnClaimButtonPushed()
    {
        if (collectReward is null)
        {
            Debug.Log("MailboxManager -> OnClaimButtonPushed: Button is not tied to a reward. Fix plz.");
            return;
        }
        collectReward();
    }

    /// <summary>
    /// The update news as a mail that opens the news page. Each has its own id, so a later one never takes over an
    /// earlier one's read flag.
    /// </summary>
    public void CreateUpdateMail(bool read)
    {
        var now = LocalNow;
        AddMail(new MailTemplate
        {
            headline = "Update Information",
            type = MailTemplate.MailType.UPDATE,
            id = "Update " + now.ToString("o", System.Globalization.CultureInfo.InvariantCulture),
            time = now,
            read = read,
            claimed = true,
            content = GetUpdateData() ?? [],
        });
        UpdateMailButtonNumber();
    }
}
