/// <summary>
/// Tells a scripted player when the heist it plays has stopped going anywhere: for a span of game time no objective
/// and no sign has changed, no sign has been at work (a drill running) nor any objective's time run down (a
/// hold-off), no enemy has fallen or come, and the player has set foot on no ground he had not stood on before. Such a
/// heist is neither won nor lost, and a script waiting for its end would wait out its whole wait; the watch's story
/// lets the script stop at once and say why.
/// </summary>
public sealed class StallWatch(float span = StallWatch.Span)
{
    /// <summary>
    /// Well past the longest stretch without progress in the passing plays (single player and co-op), so no play
    /// that is still going somewhere reaches it.
    /// </summary>
    public const float Span = 120f;

    // Ground is told by cells of a few metres: walking back and forth between two places, or into a wall, is no progress.
    const float Cell = 4f;
    // A stretch without progress this long is logged when it ends, for the span to be checked against the plays.
    const float ReportedQuiet = Span / 4f;

    readonly HashSet<(int X, int Z)> trodden = [];
    // An objective's time left runs down while it is timed (a hold-off, a wait): when it runs out, the objective ends.
    readonly Dictionary<MissionObjective, (Enumerations.ObjectiveStatus Status, float TimeLeft)> objectives = [];
    readonly Dictionary<New3dButtons, Enumerations.ActionStatus> signs = [];
    int enemiesLeft = -1;
    GameObject? body;
    float observedAt = float.NaN, progressAt;
    bool paused;
    string lastProgress = "";

    /// <summary>Once the heist has gone nowhere for the span: how it stood, for the script to stop at once; else none.</summary>
    public string? Stall { get; private set; }

    /// <summary>
    /// Looks at the heist once a frame (a second look in the same frame changes nothing) while it is in play, and
    /// counts its game time; <paramref name="doing"/> is what the player is about, for the story.
    /// </summary>
    public void Observe(string doing)
    {
        if (Stall is not null || ResourceManager.PlayerGameObject is not { } player || MissionManager.IntroInProgress || MissionManager.MissionEnded
            || !(MissionManager.Objectives ?? []).Exists(o => o.Status != Enumerations.ObjectiveStatus.NotActive))
        {
            paused = true;
            return;
        }
        var now = Time.time;
        if (now == observedAt)
            return;
        // Time out of play (between a tutorial's steps) is no time without progress.
        if (paused && body is not null)
            progressAt += now - observedAt;
        (observedAt, paused) = (now, false);
        // A new body is a new mission: its ground, signs and enemies are new.
        if (player != body)
        {
            (body, enemiesLeft, lastProgress) = (player, -1, "");
            trodden.Clear();
            objectives.Clear();
            signs.Clear();
            Progress("the start of the mission", now);
        }
        var at = player.transform.position;
        if (trodden.Add(((int)MathF.Floor(at.X / Cell), (int)MathF.Floor(at.Z / Cell))))
            Progress($"new ground at {Rounded(at)}", now);
        foreach (var objective in MissionManager.Objectives ?? [])
        {
            // One not begun yet is no news.
            if (!objectives.TryGetValue(objective, out var seen) ? objective.Status != Enumerations.ObjectiveStatus.NotActive : seen.Status != objective.Status)
                Progress($"{objective.Name} {objective.Status}", now);
            else if (seen.TimeLeft != objective.Duration)
                progressAt = now;
            objectives[objective] = (objective.Status, objective.Duration);
        }
        foreach (var sign in Control3dButtons.AllButtons)
        {
            if (!sign.Exists())
                continue;
            if (!signs.TryGetValue(sign, out var status) || status != sign.ActionStatus)
            {
                signs[sign] = sign.ActionStatus;
                Progress($"{sign.name} {sign.ActionStatus}", now);
            }
            else if (status == Enumerations.ActionStatus.InProgress)
                progressAt = now;
        }
        var enemies = ResourceManager.AllCopsEnemyAiNew.Count(e => e.Exists() && e.gameObject.activeInHierarchy && !e.SensoryData.IsDead && e.BaseControl is not { IsDead: true });
        if (enemies != enemiesLeft && enemiesLeft >= 0)
        {
            Progress(enemies < enemiesLeft ? $"a kill, {enemies} enemies left" : $"{enemies} enemies in the mission", now);
        }
        enemiesLeft = enemies;
        if (now - progressAt < span)
            return;
        var open = (MissionManager.Objectives ?? []).Where(o => o.Status is Enumerations.ObjectiveStatus.Active or Enumerations.ObjectiveStatus.Failed)
            .Select(o => $"{o.Name} {o.Status}");
        Stall = $"the heist has gone nowhere for {span:0} s of play at {now:0.0} s of the mission: this player was {doing} at {Rounded(at)}; "
            + $"the last progress was {lastProgress} at {progressAt:0.0} s (objectives {string.Join(", ", open)})";
        Debug.Log($"Heist player at {now:0.0} s: {Stall}");
    }

    void Progress(string what, float now)
    {
        if (now - progressAt >= ReportedQuiet && lastProgress.Length > 0)
            Debug.Log($"Heist player at {now:0.0} s: {what}, after {now - progressAt:0.0} s without progress since {lastProgress}");
        (lastProgress, progressAt) = (what, now);
    }

    static string Rounded(Vector3 v) => $"<{v.X:0.0}, {v.Y:0.0}, {v.Z:0.0}>";
}
