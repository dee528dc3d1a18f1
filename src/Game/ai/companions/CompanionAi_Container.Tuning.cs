/*
 * Tunes a companion from its balancing row and arms it. Awake picks the Elo span, calls
 * LoadParameters and then SetWeapon; that order matters, since the gun is loaded with the tuned
 * damage, and the health is reset from the tuned maximum afterwards. The first row gives starting
 * values, GrowToSpan raises them for higher spans, and SpanRow keeps row lookups within the table.
 * Without player data Awake skips the tuning, and the template's parameters arm the gun.
 */
using Assets.DataModels;

public partial class CompanionAi_Container
{
    const int CompanionTotalAmmo = 1000;
    const string CloneSuffix = "(Clone)";
    const float StrafeFactor = 0.5f;

    /// <summary>The Elo span the companion is tuned to: the player's in a match, else the mission's.</summary>
    static int ChooseEloSpan() => EquipItem.PlayedMissionType switch
    {
        Enumerations.PlayedMissionType.MultiplayerSkull or Enumerations.PlayedMissionType.MultiplayerPvE
            or Enumerations.PlayedMissionType.MultiplayerPvP => Data.GetEloSpanNumber(PlayerParameters.EloRating),
        _ => MissionManager.DerivedMission?.GetInt("CurrentEloSpan") ?? MissionManager.EloSpan,
    };

    /// <summary>Fills the tuning from the balancing row named like the companion, grown to the Elo span.</summary>
    public void LoadParameters(int EloSpan)
    {
        // A spawned copy called "Guard(Clone)" looks up the row "Guard".
        var rowName = name.Replace(CloneSuffix, string.Empty);
        if (MetaData.EnemyWeights?.Enemies is not { } enemies)
            return;
        var row = enemies.FirstOrDefault(e => e.A == rowName);
        if (row?.H is not { Count: > 0 } rows)
        {
            Debug.LogError($"Enemy weights: no row with Elo spans for companion '{rowName}'; it keeps its template tuning.");
            return;
        }
        var basic = Parameters.Basic;
        var weapon = Parameters.Weapon;
        var move = Parameters.Move;
        basic.Health = rows[0].I;
        weapon.Damage = rows[0].J;
        weapon.Accuracy = rows[0].K;
        move.MoveSpeedFar = rows[0].L;
        move.MoveSpeedClose = rows[0].R;
        if (GetDataControl.PlayerDataReceived)
            GrowToSpan(rows, EloSpan);
        // Spans outside the rows fall back to the nearest row, as the enemies' do, rather than failing the set-up.
        var own = rows[SpanRow(rows, EloSpan - 1, "span")];
        // Spans count from 1 and rows from 0, so span 3 reads row 2. Span 0 would ask for row -1
        // and gets row 0, with an error logged.
        Parameters.Hide.MinHideDuration = own.M;
        Parameters.Hide.MaxHideDuration = own.N;
        move.MoveFactorStrafe = StrafeFactor;
        SetUpBodyPartsMultipliers(row);
    }

    void GrowToSpan(List<EloParamaters> rows, int span)
    {
        var basic = Parameters.Basic;
        var weapon = Parameters.Weapon;
        // Span 1 takes a single growth step and keeps row 0's accuracy and speeds.
        if (span == 1)
        {
            var next = rows[SpanRow(rows, 1, "growth")];
            basic.Health += basic.Health * next.I * 0.01f;
            weapon.Damage += weapon.Damage * next.J * 0.01f;
            return;
        }
        var reached = Math.Clamp(MissionManager.DerivedMission?.GetInt("CurrentEloSpan") ?? span, 0, rows.Count - 1);
        // Growth compounds: with reached at 3, 100 health and 10 percent in rows 1 and 2, health
        // goes to 110 and then 121.
        for (var i = 1; i < reached; i++)
        {
            basic.Health += basic.Health * rows[i].I * 0.01f;
            weapon.Damage += weapon.Damage * rows[i].J * 0.01f;
        }
        var last = rows[SpanRow(rows, reached - 1, "span")];
        // Accuracy and speeds are plain values, so they are replaced by one row's figures, not
        // accumulated.
        weapon.Accuracy = last.K;
        Parameters.Move.MoveSpeedFar = last.L;
        Parameters.Move.MoveSpeedClose = last.R;
    }

    int SpanRow(List<EloParamaters> rows, int index, string what)
    {
        if (index >= 0 && index < rows.Count)
            return index;
        // Needs at least one row, or the upper bound would fall below the lower; LoadParameters
        // turns away empty lists first.
        var nearest = Math.Clamp(index, 0, rows.Count - 1);
        Debug.LogError($"Enemy weights: companion '{name}' has no {what} row {index} of {rows.Count}; row {nearest} is used.");
        return nearest;
    }

    void SetUpBodyPartsMultipliers(OneEnemy row)
    {
        foreach (var hit in GetComponentsInChildren<CompanionAIHit>())
        {
            // CompanionAIHit multiplies a bullet's damage by this factor. A part not listed keeps
            // the factor it has.
            hit.DamageMultiply = hit.BodyPart switch
            {
                Enumerations.BodyParts.Body => row.C,
                Enumerations.BodyParts.Head => row.B,
                Enumerations.BodyParts.LeftArm or Enumerations.BodyParts.RightArm => row.D,
                Enumerations.BodyParts.LeftForeArm or Enumerations.BodyParts.RightForeArm => row.E,
                Enumerations.BodyParts.LeftLeg or Enumerations.BodyParts.RightLeg => row.F,
                Enumerations.BodyParts.LeftLowerLeg or Enumerations.BodyParts.RightLowerLeg => row.G,
                _ => hit.DamageMultiply,
            };
        }
    }

    /// <summary>Arms the gun: owner companion, 1000 rounds, the tuned damage, a full magazine, a fresh aim target and the bursts.</summary>
    public void SetWeapon()
    {
        // With no gun to take, the aim target and burst curves stay as they were.
        if (AiGunHand.Take(this, ref Weapon, ref CurrentWeapon, ref CurrentWeaponRB, WeaponParent) is not { } gun)
            return;
        gun.gameObject.SetActive(true);
        AiGunHand.Load(gun, Enumerations.WeaponOwner.Companion, CompanionTotalAmmo, Parameters.Weapon.Damage);
        TargetIK = AiGunHand.NewAimTarget(TargetIK, name + " TargetIk", AimIkSc);
        // Without a ShotInterval component the list of curves is left alone, empty on a new
        // companion.
        if (ShotInterval.Exists())
            CurrentShootInterval = EnemyShootType switch
            {
                ShootType.Passive => ShotInterval.Passive,
                ShootType.Normal => ShotInterval.Normal,
                _ => ShotInterval.Aggressive,
            };
    }
}
