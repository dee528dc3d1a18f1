/*
 * Tunes an enemy from its weights row: health, damage, accuracy, speeds, hide times and retreats.
 * Awake picks a span with ChooseEloSpan and hands it to LoadEnemyParameters once the player's data
 * is in. The load first assigns base values from the first span row, then GrowToSpan compounds
 * percentages on them, and the multiplayer and linear mission factors multiply the result in
 * place. Each step builds on the value left by the one before, so the base assignments must come
 * first.
 */
using Assets.DataModels;

public partial class EnemyAi_Container
{
    /// <summary>The Elo span the played mission asks for; template tuning stays until the player's data is in.</summary>
    static int ChooseEloSpan()
    {
        switch (EquipItem.PlayedMissionType)
        {
            case Enumerations.PlayedMissionType.MultiplayerSkull or Enumerations.PlayedMissionType.MultiplayerPvE
                or Enumerations.PlayedMissionType.MultiplayerPvP:
                if (Data.TutorialMode())
                    EquipItem.MPMissionEloSpan = 1;
                // In the tutorial the 1 is written to the shared EquipItem field, so later readers
                // of it see 1 too.
                return EquipItem.MPMissionEloSpan;
            case Enumerations.PlayedMissionType.SinglePlayerLinearProgression:
                return LinearMission()?.EnemiesLevel ?? 1;
            default:
                // The mission document's own span wins; without a document or that entry, the
                // player's Elo rating decides.
                return MissionManager.DerivedMission?.GetInt("CurrentEloSpan") is { } span
                    ? span
                    : Data.GetEloSpanNumber(PlayerParameters.EloRating);
        }
    }

    static LinearProgressionMissionSeq? LinearMission()
    {
        var missions = MetaData.LinearProgressionSequence?.Missions;
        var index = EquipItem.CurrenPlayedLinearProgressionMission;
        // A missing list or an index outside it gives null; callers then use level 1 and skip the
        // mission's multipliers.
        return missions is not null && index >= 0 && index < missions.Count ? missions[index] : null;
    }

    /// <summary>Fills the tuning from the enemy weights row named like the enemy, grown to the Elo span.</summary>
    public void LoadEnemyParameters(int EloSpan)
    {
        // Without the weights document at all there is nothing to tune from, as before the player's data.
        if (MetaData.EnemyWeights?.Enemies is not { } enemies)
            return;
        var row = RowNamed(enemies, EnemyName);
        var rows = row?.H;
        // Rows must not be empty beyond this point: rows[0] is read directly, and Math.Clamp
        // throws when its upper bound, rows.Count - 1, is below 0.
        if (row is null || rows is null || rows.Count == 0)
        {
            Debug.LogError($"Enemy weights: no row with Elo spans for enemy '{EnemyName}'; it keeps its template tuning.");
            return;
        }
        SetUpBodyPartsMultipliers(row);
        var basic = Parameters.Basic;
        var weapon = Parameters.Weapon;
        var move = Parameters.Move;
        basic.Level = EloSpan;
        // Assigned, not multiplied, so loading again starts from the base instead of stacking on
        // earlier growth.
        basic.Health = rows[0].I * (Data.TutorialMode() ? MetaData.Config?.Enemy?.HP_Multiply_Tutorial ?? 1f : 1f);
        weapon.Damage = rows[0].J;
        weapon.Accuracy = rows[0].K;
        move.MoveSpeedFar = rows[0].L;
        move.MoveSpeedClose = rows[0].R;
        var linear = EquipItem.PlayedMissionType == Enumerations.PlayedMissionType.SinglePlayerLinearProgression;
        if (GetDataControl.PlayerDataReceived)
            GrowToSpan(rows, EloSpan, linear);
        // Spans outside the rows fall back to the nearest row rather than failing the enemy's set-up.
        var own = rows[SpanRow(rows, EloSpan - 1, "span")];
        move.MoveSpeedChangeRange = own.S;
        Parameters.Hide.MinHideDuration = own.M;
        Parameters.Hide.MaxHideDuration = own.N;
        // Awake copies this into the blackboard's RetreatNumber, so the load has to run before
        // that copy.
        RetreatCounter = own.O;
        ApplyMultiplayerMultipliers(EloSpan);
        if (linear && LinearMission() is { } mission)
        {
            basic.Health *= mission.HPMultiplier;
            weapon.Damage *= mission.DamageMultiplier;
            weapon.Accuracy *= mission.AccMultiplier;
        }
    }

    // A loop rather than a captured look-up: each pooled copy runs this on its first switch-on, in a fight.
    static OneEnemy? RowNamed(List<OneEnemy> rows, string name)
    {
        foreach (var row in rows)
        {
            if (row.A == name)
                return row;
        }
        return null;
    }

    void GrowToSpan(List<EloParamaters> rows, int span, bool linear)
    {
        float a = 0f, b = 0f;
        var c = span;
        var document = MissionManager.DerivedMission;
        if (!linear && document is not null)
        {
            a = (document.GetInt("EnemyHPPercentage") ?? 0) / 100f;
            b = (document.GetInt("EnemyDamagePercentage") ?? 0) / 100f;
            c = document.GetInt("CurrentEloSpan") ?? c;
        }
        var k = Math.Clamp(c, 0, rows.Count - 1);
        // Span 3 gives level 5, or 6 with a health percentage or in a skull match.
        var level = a != 0f || EquipItem.PlayedMissionType == Enumerations.PlayedMissionType.MultiplayerSkull ? 2 * span : 2 * span - 1;
        Parameters.Basic.Level = level < 0 ? 1 : level;
        var basic = Parameters.Basic;
        var weapon = Parameters.Weapon;
        // Returns early, so accuracy and both speeds keep their row 0 values.
        if (span == 1)
        {
            var next = rows[SpanRow(rows, 1, "growth")];
            basic.Health += a * basic.Health * next.I / 100f;
            weapon.Damage += b * weapon.Damage * next.J / 100f;
            return;
        }
        for (var i = 1; i < k; i++)
        {
            basic.Health += basic.Health * rows[i].I / 100f;
            weapon.Damage += weapon.Damage * rows[i].J / 100f;
        }
        basic.Health += a * basic.Health * rows[k].I / 100f;
        weapon.Damage += b * weapon.Damage * rows[k].J / 100f;
        var reached = rows[SpanRow(rows, k - 1, "span")];
        weapon.Accuracy = reached.K;
        Parameters.Move.MoveSpeedFar = reached.L;
        Parameters.Move.MoveSpeedClose = reached.R;
    }

    int SpanRow(List<EloParamaters> rows, int index, string what)
    {
        if (index >= 0 && index < rows.Count)
            return index;
        // With 5 rows, index -1 becomes 0 and index 7 becomes 4.
        var nearest = Math.Clamp(index, 0, rows.Count - 1);
        Debug.LogError($"Enemy weights: enemy '{EnemyName}' has no {what} row {index} of {rows.Count}; row {nearest} is used.");
        return nearest;
    }

    /// <summary>In a multiplayer match, scales health and damage by the span's row and health by the player count.</summary>
    public void ApplyMultiplayerMultipliers(int EloSpan)
    {
        if (!MPHelper.IsMultiplayer())
            return;
        var settings = MetaData.Config?.Multiplayer;
        // Needs an entry with exactly this span; there is no nearest-row fallback as in SpanRow.
        if (settings?.Enemies?.FirstOrDefault(e => e.EloSpan == EloSpan) is { } span)
        {
            Parameters.Basic.Health *= span.HP;
            Parameters.Weapon.Damage *= span.DMG;
        }
        var players = MultiplayerManager.Instance.CurrentMatch?.GetPlayersCount();
        if (players is not null && settings?.Difficulty?.FirstOrDefault(d => d.NumberOfPlayers == players) is { } difficulty)
            Parameters.Basic.Health *= difficulty.HP_Modifier;
    }
}
