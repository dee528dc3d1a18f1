using Platform.Rooms;

public partial class ActionManager
{
    // Added when the engine wakes, if the object had none.
    PhotonView View => GetComponent<PhotonView>()!;

    /// <summary>Tells the other players to run trigger <paramref name="index"/>; only in a match.</summary>
    public void SendExecuteTrigger(int index)
    {
        if (MPHelper.IsMultiplayer())
            View.RPC(nameof(ExecuteTrigger), RpcTarget.Others, index);
    }

    /// <summary>Asks the master to fire trigger <paramref name="index"/>, whose conditions hold here.</summary>
    public void SendTriggerForValidation(int index) =>
        View.RPC(nameof(ValidateTrigger), RpcTarget.MasterClient, index);

    /// <summary>
    /// Remote call "ValidateTrigger": a player's conditions hold. Each player judges the conditions on its own view
    /// of the scene, so the master accepts the word of any player of the room and fires the trigger once.
    /// </summary>
    [PunRPC]
    public void ValidateTrigger(int index, PhotonMessageInfo info)
    {
        if (!View.Client.IsMasterClient || info.Sender is null || View.Client.CurrentRoom?.GetPlayer(info.Sender.ActorNumber) is null)
        {
            Debug.LogWarning($"\"ValidateTrigger\" {index} from {Who(info)} ignored: this client is not the master or the sender is not in the room.");
            return;
        }
        if (index < 0 || index >= Triggers.Count)
        {
            Debug.LogWarning($"\"ValidateTrigger\" {index} from {Who(info)} names no trigger of the {Triggers.Count}; ignored.");
            return;
        }
        if (Triggers[index].FireOnce())
            SendExecuteTrigger(index);
    }

    /// <summary>Remote call "ExecuteTrigger": the master fired trigger <paramref name="index"/>; it runs here once.</summary>
    [PunRPC]
    public void ExecuteTrigger(int index, PhotonMessageInfo info)
    {
        if (info.Sender is not { IsMasterClient: true })
        {
            Debug.LogWarning($"\"ExecuteTrigger\" {index} from {Who(info)}, who is not the master client; ignored.");
            return;
        }
        if (index >= 0 && index < Triggers.Count)
            Triggers[index].FireOnce();
    }

    /// <summary>Tells the other players that the drill on that safe or vault runs again; only in a match.</summary>
    public static void SendContinueDrill(string objectName)
    {
        if (MPHelper.IsMultiplayer() && Instance.Exists())
            Instance.View.RPC(nameof(ContinueDrill), RpcTarget.Others, objectName);
    }

    /// <summary>Remote call "ContinueDrill": the drill on that safe or vault is no longer being stopped. Any player of
    /// the room may send it, as any of the crew restarts a drill.</summary>
    [PunRPC]
    public void ContinueDrill(string objectName)
    {
        if (Drill3DButton.OnSafeOrVault(objectName) is not { MountedDrill: { } drill })
        {
            Debug.LogWarning($"\"ContinueDrill\" names no safe or vault with a drill: \"{objectName}\"; ignored.");
            return;
        }
        drill.ApproachInProgress = false;
        drill.StoppingInProgress = false;
    }

    static string Who(PhotonMessageInfo info) => info.Sender?.ActorNumber.ToString() ?? "an unknown player";

    /// <summary>
    /// Tells the other clients that the hit system of that index was destroyed. A client that is not the master
    /// reports to the master, which passes it on, so every copy is destroyed on the master's word.
    /// </summary>
    public static void SendDestroy(int index)
    {
        if (!Instance.Exists() || !Instance.TryGetComponent<PhotonView>(out var view))
            return;
        view.RPC(nameof(DestroyEffect), view.Client.IsMasterClient ? RpcTarget.Others : RpcTarget.MasterClient, index);
    }

    /// <summary>Remote call "DestroyEffect": destroys the hit system of that index when the master sent or relays it.</summary>
    [PunRPC]
    public void DestroyEffect(int index, PhotonMessageInfo info)
    {
        var view = GetComponent<PhotonView>();
        var localIsMaster = view.Exists() && view.Client.IsMasterClient;
        var fromMaster = info.Sender is { } sender && sender.IsMasterClient;
        if (!fromMaster && !localIsMaster)
        {
            Debug.LogWarning($"\"DestroyEffect\" {index} from {info.Sender?.ActorNumber.ToString() ?? "an unknown player"}, who is not the master client; ignored.");
            return;
        }
        var systems = ResourceManager.HitEffectSystems;
        if (systems is null || index < 0 || index >= systems.Length || !systems[index].Exists() || systems[index].ObjectIsDestroyed)
            return;
        systems[index].SyncDestroy();
        if (!fromMaster)
            view!.RPC(nameof(DestroyEffect), RpcTarget.Others, index);
    }
}
