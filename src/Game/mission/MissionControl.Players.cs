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
        var control = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer!.PlayerControlSc : null;
        if (remotes is null || !local.Exists() || local!.GetComponent<PhotonView>() is not { } view || !control.Exists() || !control!.HealButton.Exists())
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
        var match = MultiplayerManager.Instance.Exists() ? MultiplayerManager.Instance!.CurrentMatch : null;
        if (EquipItem.MultiplayerType == Enumerations.MultiplayerType.PvP || match is null)
            return;
        var character = match.LocalPlayer;
        foreach (var objective in MissionManager.Objectives ?? [])
        {
            if (objective is ObjectiveHealCompanion heal && heal.Character == character)
                heal.Status = Enumerations.ObjectiveStatus.Failed;
        }
    }
}
