using Engine.Rendering;
using Engine.AI;

namespace Game.Desktop.Demos;

/// <summary>
/// Plays the crew's steps at the vault once the mission's opening has run: the keycard door opens, the player
/// stands at the vault and taps its drill button.
/// </summary>
public sealed class VaultDemoDriver : Behaviour
{
    const float OpenAt = 0.5f;
    const float TapAt = 1.2f;
    const float CameraDepth = 10f;
    const float FieldOfView = 55f;

    float _time;
    int _step;

    protected override void Update()
    {
        if (MissionManager.IntroInProgress || MissionManager.Objectives is not [{ Status: not Enumerations.ObjectiveStatus.NotActive }, ..])
            return;
        _time += Time.deltaTime;
        if (_step == 0 && _time > OpenAt)
        {
            _step++;
            StartObjective("OBJ_OpenVaultRoom");
            GameObject.Find("Door_VaultRoom")?.transform.Find("KeycardReader")?.GetComponent<Keycard3DButton>()?.EndAction();
            StartObjective("OBJ_RobVault");
            if (ResourceManager.PlayerContainer is { } player && player.Exists())
            {
                var spot = new Vector3(26.3f, 0.05f, 6.4f);
                player.transform.position = spot;
                player.transform.rotation = Rotation.FromEuler(0, 0, 0);
                player.GetComponent<NavMeshAgent>()?.Warp(spot);
            }
            ResourceManager.DiscussionSc?.ShowText("Bain", "Drill the vault door", 20, false);
            // A camera over the player's shoulder, in front of the mission's own cameras.
            var view = new GameObject("VaultDemoCamera").AddComponent<Camera>();
            view.depth = CameraDepth;
            view.fieldOfView = FieldOfView;
            view.transform.position = new Vector3(27.6f, 2.3f, 4.1f);
            view.transform.LookAt(new Vector3(26f, 1.3f, 8.6f));
        }
        else if (_step == 1 && _time > TapAt)
        {
            _step++;
            GameObject.Find("Vault_Main")?.transform.Find("OuterDrill")?.GetComponent<Drill3DButton>()?.TappedOn();
        }
    }

    static void StartObjective(string name)
    {
        var index = MissionManager.Objectives?.FindIndex(o => o.Name == name) ?? -1;
        if (index >= 0)
            new ActionStartObjective { ObjectiveIndex = index }.ExecuteAction();
    }
}
