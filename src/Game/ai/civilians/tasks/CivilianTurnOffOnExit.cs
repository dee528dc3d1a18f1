/// <summary>Takes the civilian out of the scene at its exit, on every client of a match.</summary>
public class CivilianTurnOffOnExit : Engine.Toolkit.BehaviorTrees.ActionTask
{
    public override void OnStart()
    {
        var network = gameObject.GetComponent<CivilianNetworkControl>();
        if (MPHelper.IsMultiplayer() && network.Exists())
            network.CivTurnOffOnClient();
        else
            gameObject.SetActive(false);
    }
}
