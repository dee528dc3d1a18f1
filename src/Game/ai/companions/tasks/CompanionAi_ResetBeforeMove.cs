/// <summary>Leaves the lean, the burst and the cover before a move.</summary>
public class CompanionAi_ResetBeforeMove : CompanionAi_Action
{
    public override void OnStart()
    {
        if (!_companion.Exists())
            return;
        _companion.MoveControl?.ResetLean();
        _companion.ShootControl?.StopShoot();
        _companion.CoverControl?.Unhide();
        _companion.CoverControl?.ResetCover();
    }
}
