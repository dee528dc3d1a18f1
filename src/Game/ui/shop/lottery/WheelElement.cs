namespace Lottery;

/// <summary>A label or icon on the lottery wheel that stays upright while the wheel turns under it.</summary>
public class WheelElement : Behaviour
{
    protected override void LateUpdate() => transform.rotation = Quaternion.Identity;
}
