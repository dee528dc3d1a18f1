using System.Globalization;
using System.Text;
using Platform.Rooms;

/// <summary>
/// The co-op mission as one line, in the fields the master's snapshot carries: the enemies alive with their health,
/// the objectives, the in-world buttons (drills among them), the triggers, the waves' kills, who carries a bag and the
/// shoot-out, and last how many of the enemies this program controls. Two players of one mission write the same line, so a rejoined player can be compared with the master.
/// </summary>
public static class MissionStateText
{
    public static string Write()
    {
        var text = new StringBuilder();
        Field(text, "enemies", ResourceManager.AllCopsEnemyAiNew
            .Where(e => e.Exists() && e.gameObject.activeInHierarchy && !e.SensoryData.IsDead)
            .Select(e => e.name + "@" + (e.PhotonViewEnemy?.ViewID ?? 0) + ":" + HealthPercent(e))
            .Order(StringComparer.Ordinal));
        Field(text, "objectives", (MissionManager.Objectives ?? []).Select(o =>
            o.Name + ":" + o.Status + (SyncGameState.ShortValue(o) is { } value ? ":" + value.ToString(CultureInfo.InvariantCulture) : "")));
        Field(text, "buttons", Control3dButtons.AllButtons
            .Where(b => b.Exists() && b.ActionStatus != Enumerations.ActionStatus.Inactive)
            .Select(b => b.PhotonID + " " + b.GetType().Name + ":" + b.ActionStatus + ":" + SyncGameState.ButtonDuration(b))
            .Order(StringComparer.Ordinal));
        Field(text, "triggers", ActionManager.Triggers.Select(t => (t.Disabled ? "off" : "on") + (t.AllActionsStarted ? "/started" : "")));
        Field(text, "waves", [KillCountText.Write(ResourceManager.EnemyWaveControllerScript)]);
        Field(text, "bags", Bags().Order(StringComparer.Ordinal));
        Field(text, "shoot-out", [ResourceManager.ShootOutStarted ? "yes" : "no"]);
        Field(text, "controlled", [ResourceManager.AllCopsEnemyAiNew.Count(e => e.Exists() && e.gameObject.activeInHierarchy && !e.SensoryData.IsDead
            && e.PhotonViewEnemy is { IsMine: true }).ToString(CultureInfo.InvariantCulture)]);
        return text.ToString();
    }

    static void Field(StringBuilder text, string name, IEnumerable<string> values)
    {
        if (text.Length > 0)
            text.Append(" | ");
        text.Append(name).Append('=').AppendJoin(", ", values);
    }

    static int HealthPercent(EnemyAi_Container enemy) =>
        enemy.BaseControl is { } control && control.Exists() && enemy.Parameters.Basic.Health > 0f
            ? (int)(control.GetCurrentHealth() * 100f / enemy.Parameters.Basic.Health)
            : 0;

    // Every character that carries a bag, by its view id: the local one and the others' bodies.
    static IEnumerable<string> Bags()
    {
        if (ResourceManager.PlayerContainer is { } local && local.Exists() && local.InventorySc is { Bag: { } bag } && bag.activeInHierarchy
            && ResourceManager.PlayerGameObject?.GetComponent<PhotonView>() is { } view)
            yield return view.ViewID.ToString(CultureInfo.InvariantCulture);
        foreach (var other in ResourceManager.PlayersInventoryScripts ?? [])
            if (other.Exists() && other.Bag is { } carried && carried.activeInHierarchy)
                yield return (other.GetComponentInParent<PhotonView>()?.ViewID ?? 0).ToString(CultureInfo.InvariantCulture);
    }
}
