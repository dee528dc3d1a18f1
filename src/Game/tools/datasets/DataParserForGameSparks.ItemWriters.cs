/*
 * Turns weapon, attachment, armour, weight and Elo span records into the JSON texts of their
 * stored documents. Each public method starts from Envelope, adds its own members and hands the
 * map to WriteDocument, so the order of the assignments is the order of the members in the text.
 * Weapons and attachments store most numbers under single letters assigned by Letters, so an
 * entry's place in the array decides its key. Armour keeps member names, while weight and span
 * lists go through Renumbered, which takes each number from the list position.
 */
using Assets.DataModels;

public partial class DataParserForGameSparks
{
    /// <summary>A weapon's document: the envelope, then its statistics under the letters "A" to "Z" and its class name under "AB".</summary>
    public static string ParseWeaponSetToJSON(OneWeapon weapon)
    {
        var document = Envelope(weapon);
        float[] numbers =
        [
            weapon.BulletDmg_Start, weapon.RoundsPerMinute_Start, weapon.RoundsPerMinute_Max, weapon.MinimumWeaponRange,
            weapon.MaximumWeaponRange, weapon.Accuracy_Start, weapon.Accuracy_Max, weapon.AccuracyReductionPerBullet_Start,
            weapon.AccuracyReductionPerBullet_Max, weapon.AccuracyRegenerationPerSecond_Start, weapon.AccuracyRegenerationPerSecond_Max,
            weapon.AccuracyMinimum, weapon.AccuracyAimOverShoulderBonus, weapon.ReloadingSpeed_Start, weapon.ReloadingSpeed_Max,
        ];
        // Fifteen numbers fill "A" to "O". Inserting or reordering one shifts the letter of those
        // after it, and a sixteenth would land on "P", which the next line overwrites.
        Letters(document, 'A', numbers);
        // Assigned outside the float array so that the value keeps its own type: as a float, 30
        // would be written as 30.0.
        document["P"] = weapon.MagazineSize;
        document["Q"] = weapon.TotalAmmo_Start;
        document["R"] = weapon.TotalAmmo_Max;
        Letters(document, 'S',
        [
            weapon.RecoilDirection_X_Start, weapon.RecoilDirection_X_Max, weapon.RecoilDirection_Y_Start, weapon.RecoilDirection_Y_Max,
            weapon.RecoilDirection_X_Random_Start, weapon.RecoilDirection_X_Random_Max, weapon.RecoilDirection_Y_Random_Start,
            weapon.RecoilDirection_Y_Random_Max,
        ]);
        // The run from 'S' holds eight numbers and ends at "Z"; the character after 'Z' is '[', so
        // a further member needs a key written out by hand.
        document["AB"] = weapon.WeaponClass.ToString();
        return WriteDocument(document);
    }

    /// <summary>An attachment's document: the envelope, the weapons it fits under "A", its bonuses under "D" to "T".</summary>
    public static string ParseAttachmentSetToJSON(OneAttachment attachment)
    {
        var document = Envelope(attachment);
        // Entries throws ArgumentException when the list is null, whereas an empty list is written
        // as an empty array.
        document["A"] = Entries(attachment.WorksWith, "WorksWith");
        // Fourteen bonuses fill "D" to "Q", directly before the three keys set by hand below; one
        // more bonus would be overwritten by "R".
        Letters(document, 'D',
        [
            attachment.BulletDmg_Bonus, attachment.RPM_Bonus, attachment.Accuracy_Bonus, attachment.AccuracyRegeneration_Bonus,
            attachment.AccuracyReduction_Bonus, attachment.AccuracyMinimum_Bonus, attachment.AccuracyAimOverShoulder_Bonus,
            attachment.ReloadSpeed_Bonus, attachment.MagazineSize_Bonus, attachment.TotalAmmo_Bonus, attachment.RecoilDirectionX_Bonus,
            attachment.RecoilDirectionY_Bonus, attachment.RecoilDirection_X_Random_Bonus, attachment.RecoilDirection_Y_Random_Bonus,
        ]);
        document["R"] = attachment.Silencer;
        document["S"] = attachment.Zoom;
        document["T"] = attachment.Tier;
        return WriteDocument(document);
    }

    /// <summary>An armour's document: the envelope, its tuning by name, then the weapon classes its bonuses apply to.</summary>
    public static string ParseArmorSetToJSON(ArmorSet armor)
    {
        var document = Envelope(armor);
        foreach (var (name, value) in HelperJson.ObjectToGSData(armor))
        {
            // The test matches boxed floats only, so whole numbers, texts, lists and nulls are
            // skipped. A new float member of the armour that ObjectToGSData maps reaches the
            // document without a change here; one of another type must be added by hand, as
            // "WeaponClass" is.
            if (value is float)
                document[name] = value;
        }
        document["WeaponClass"] = Entries(armor.WeaponClass, "WeaponClass");
        return WriteDocument(document);
    }

    /// <summary>The weight set with its by-level entries numbered from 2 and its by-Elo entries from 1, in list order.</summary>
    public static string ParseWeightSetToJSON(WeaponWeightSetDataModel weights)
    {
        var document = Envelope(weights);
        // The entry at index i gets the number i + 2, so three entries become 2, 3 and 4 whatever
        // LevelNumber they held. The nameof key has to equal the key ObjectToGSData gives that
        // member, or the number would be appended beside the old one instead of replacing it.
        document["CommonByLevel"] = Renumbered(weights.CommonByLevel, "CommonByLevel", nameof(OneWeightByLevel.LevelNumber), 2);
        document["RareByLevel"] = Renumbered(weights.RareByLevel, "RareByLevel", nameof(OneWeightByLevel.LevelNumber), 2);
        document["EpicByLevel"] = Renumbered(weights.EpicByLevel, "EpicByLevel", nameof(OneWeightByLevel.LevelNumber), 2);
        document["LegendaryByLevel"] = Renumbered(weights.LegendaryByLevel, "LegendaryByLevel", nameof(OneWeightByLevel.LevelNumber), 2);
        // Spans count from 1, so the first entry is span 1, where the first by-level entry is
        // level 2.
        document["CommonByElo"] = Renumbered(weights.CommonByElo, "CommonByElo", nameof(OneWeightByElo.EloSpan), 1);
        document["RareByElo"] = Renumbered(weights.RareByElo, "RareByElo", nameof(OneWeightByElo.EloSpan), 1);
        document["EpicByElo"] = Renumbered(weights.EpicByElo, "EpicByElo", nameof(OneWeightByElo.EloSpan), 1);
        document["LegendaryByElo"] = Renumbered(weights.LegendaryByElo, "LegendaryByElo", nameof(OneWeightByElo.EloSpan), 1);
        return WriteDocument(document);
    }

    /// <summary>The armour weight set with the entries of each rarity numbered from 2, in list order.</summary>
    public static string ParseArmorWeightSetToJSON(ArmorWeightSet weights)
    {
        var document = Envelope(weights);
        document["CommonByLevel"] = Renumbered(weights.CommonByLevel, "CommonByLevel", nameof(ArmorWeightByLevel.LevelNumber), 2);
        document["RareByLevel"] = Renumbered(weights.RareByLevel, "RareByLevel", nameof(ArmorWeightByLevel.LevelNumber), 2);
        document["EpicByLevel"] = Renumbered(weights.EpicByLevel, "EpicByLevel", nameof(ArmorWeightByLevel.LevelNumber), 2);
        document["LegendaryByLevel"] = Renumbered(weights.LegendaryByLevel, "LegendaryByLevel", nameof(ArmorWeightByLevel.LevelNumber), 2);
        return WriteDocument(document);
    }

    /// <summary>The Elo spans numbered from 1 in list order.</summary>
    public static string ParseEloSpanSetToJSON(EloSpanSet spans)
    {
        var document = Envelope(spans);
        // Reordering the list changes the stored span numbers, as the position replaces the
        // EloSpanNumber an entry came with.
        document["EloSpan"] = Renumbered(spans.EloSpan, "EloSpan", nameof(OneEloSpan.EloSpanNumber), 1);
        return WriteDocument(document);
    }

    /// <summary>
    /// Writes each number under the letter that lies its index after the first: with 'A', index 14
    /// gives "O". An existing key is replaced silently and nothing stops at 'Z', so callers must
    /// keep their runs apart and short enough.
    /// </summary>
    static void Letters(DocumentMembers document, char first, float[] numbers)
    {
        for (var i = 0; i < numbers.Length; i++)
            document[((char)(first + i)).ToString()] = numbers[i];
    }
}
