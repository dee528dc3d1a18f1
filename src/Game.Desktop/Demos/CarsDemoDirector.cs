/*
 * Points a camera at the street at start, then adds up frame time and, once the delay has passed,
 * runs the van's turn-on actions itself, without waiting for their trigger.
 */
using Engine.Rendering;

namespace Game.Desktop.Demos;

/// <summary>Watches the street from a camera of its own and fires the SWAT van's trigger action after two seconds.</summary>
public sealed class CarsDemoDirector : Behaviour
{
    const string Van = "SWAT_Van_01";
    const float VanAfter = 2f;
    static readonly Vector3 Eye = new(-8f, 7f, -27f);
    static readonly Vector3 LookAt = new(-24f, 0f, -8f);

    float _time;
    bool _vanSent;

    protected override void Start()
    {
        var camera = new GameObject("StreetCamera").AddComponent<Camera>();
        camera.depth = 50f;
        camera.fieldOfView = 55f;
        camera.transform.position = Eye;
        camera.transform.rotation = Rotation.LookRotation(LookAt - Eye);
    }

    protected override void Update()
    {
        _time += Time.deltaTime;
        if (_vanSent || _time < VanAfter)
            return;
        // Set before the actions run, so the search happens a single time, even when no action
        // names the van.
        _vanSent = true;
        foreach (var action in ActionManager.Triggers.SelectMany(t => t.actions).OfType<ActionTurnOnGameObject>().Where(a => a.GameObjectName == Van))
        {
            // Drops the action's own delay, so VanAfter alone sets the timing.
            action.Delay = 0f;
            action.ExecuteAction();
        }
    }
}
