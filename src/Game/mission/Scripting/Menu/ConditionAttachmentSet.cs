using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// Holds while the named weapon carries the attachment, as the weapon was when the trigger list was read: an
/// attachment put on later replaces the profile's record, not the one kept here.
/// </summary>
public class ConditionAttachmentSet : TriggerCondition
{
    public string? WeaponName;
    public string? AttachmentName;

    PlayerDataManager.Item _weapon;

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        WeaponName = dataArg.GetString("Weapon");
        AttachmentName = dataArg.GetString("Attachment");
        return true;
    }

    public override void ParseFromJSON(CustomEventTrigger triggerArg, BackendService.Data dataArg)
    {
        base.ParseFromJSON(triggerArg, dataArg);
        _weapon = ProfileWeapon.Find(WeaponName);
    }

    public override void UpdateCondition() =>
        _conditionFullfilled = AttachmentName is not null && _weapon.CurrentAttachments?.Contains(AttachmentName) == true;

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["Weapon"] = WeaponName;
        itemArg["Attachment"] = AttachmentName;
    }
}
