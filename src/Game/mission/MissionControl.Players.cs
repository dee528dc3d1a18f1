using Platform.Rooms;

public partial class MissionControl
{
    const float HealSeconds = 30f;

    /// <summary>One player's character and revive button, gathered to make the heal objectives.</summary>
    public class HealData
    {
        public int PhotonID;
        public GameObject? Character;
        public string CharacterName = string.Empty;
        public HealCompanion3DButton? HealButton;
    }

    /// <summary>
    /// Makes one heal objective per player, ordered by the characters' view ids, so every client that sees the same
    /// players gives them the same ids. The down-and-revive logic starts them; this loop only times them out.
    /// </summary>
    public void AddHealObjectives()
    {
        var remotes = ResourceManager.PlayersInventoryScripts;
        var local = ResourceManager.PlayerGameObject;
        var control = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer.PlayerControlSc : null;
        if (remotes is null || !local.Exists() || local.GetComponent<PhotonView>() is not { } view || !control.Exists() || !control.HealButton.Exists())
            return;
        var players = new List<HealData>
        {
            new() { PhotonID = view.ViewID, Character = local, CharacterName = Data.Player.DisplayName ?? string.Empty, HealButton = control.HealButton },
        };
        foreach (var remote in remotes)
        {
            if (!remote.Exists())
                continue;
            players.Add(new HealData
            {
                PhotonID = remote.GetComponent<PhotonView>()?.ViewID ?? 0,
                Character = remote.gameObject,
                CharacterName = remote.Name,
                HealButton = remote.HealButton,
            });
        }
        foreach (var player in players.OrderBy(p => p.PhotonID))
        {
            var objective = new ObjectiveHealCompanion(ObjectiveHealCompanion.HealName, player.CharacterName, string.Empty, false, string.Empty, false, false,
                HealSeconds, false, Enumerations.ObjectiveStatus.NotActive, player.Character, player.Character!.GetComponentInChildren<HealCompanion3DButton>(true));
            objective.Init(this);
            MissionManager.Objectives!.Add(objective);
        }
    }

    /// <summary>When the local client leaves a co-operative room, its own heal objectives fail without any notification.</summary>
    public void OnLeftRoom()
    {
        var match = MultiplayerManager.Instance.CurrentMatch;
        if (EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP || match is null)
            return;
        var character = match.LocalPlayer;
        foreach (var objective in MissionManager.Objectives ?? [])
        {
            if (objective is ObjectiveHealCompanion heal && heal.Character == character)
                heal.Status = Enumerations.ObjectiveStatus.Failed;
        }
    }

    /// <summary>The character of the remote player with that user id; none when no remote inventory has it.</summary>
    public static GameObject? FindPlayer(string idArg)
    {
        var remote = ResourceManager.PlayersInventoryScripts?.Find(i => i.Exists() && i.UserId == idArg);
        return remote?.gameObject;
    }

    /// <summary>A player who left no longer counts among those inside the team go-to and escape areas.</summary>
    public static void RemovePlayerFromObjectives(string playerIDArg)
    {
        var player = FindPlayer(playerIDArg);
        var objectives = MissionManager.Objectives;
        if (!player.Exists() || objectives is null)
            return;
        foreach (var objective in objectives)
        {
            switch (objective)
            {
                case ObjectiveGoToMP goTo when goTo.HasPlayer(player):
                    goTo.RemovePlayer(player);
                    break;
                case ObjectiveEscapeMP escape:
                    if (!escape.DestScript.Exists() && escape.Destination.Exists())
                        escape.DestScript = escape.Destination.GetComponent<EscapeDestination>();
                    if (escape.DestScript.Exists() && escape.DestScript.HasPart(player.transform, false))
                        escape.DestScript.RemoveWholePlayer(player);
                    break;
            }
        }
    }

    /// <summary>
    /// A player who comes back into the room gets a new character: the heal objectives that bear the player's name
    /// follow it, and one that is not running waits again to be started by the next down.
    /// </summary>
    public static void AddPlayerToObjectives(string playerIDArg)
    {
        var remote = ResourceManager.PlayersInventoryScripts?.Find(i => i.Exists() && i.UserId == playerIDArg);
        if (remote is null)
            return;
        foreach (var objective in MissionManager.Objectives ?? [])
        {
            if (objective is not ObjectiveHealCompanion heal || heal.Description != remote.Name)
                continue;
            heal.Character = remote.gameObject;
            heal.HealButton = remote.gameObject.GetComponentInChildren<HealCompanion3DButton>(true);
            if (heal.Status != Enumerations.ObjectiveStatus.Active)
                heal.Status = Enumerations.ObjectiveStatus.NotActive;
        }
    }
}
