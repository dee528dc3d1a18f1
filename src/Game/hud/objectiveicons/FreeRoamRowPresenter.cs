/// <summary>The free-roam row: a fixed text until the objective ends.</summary>
public sealed class FreeRoamRowPresenter(HudObjectiveIconsControlV2 row) : ObjectiveRowPresenter(row)
{
    public override void Show() => Row.SetText(Log.Free);

    public override void Update()
    {
    }
}
