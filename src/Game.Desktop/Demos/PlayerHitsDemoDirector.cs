/*
 * Works in stages across updates: it waits for a player, creates the rifleman and the camera in
 * one pass, then waits until the weapon reports itself initialised before it starts the shooting.
 * From then on each update places the camera again from the player's current position and look.
 */
using Engine.Rendering;

namespace Game.Desktop.Demos;

/// <summary>Waits out the intro, then starts the rifleman and keeps the camera over the player's shoulder, toward the shooter.</summary>
public sealed class PlayerHitsDemoDirector : Behaviour
{
    Ak47? _gun;
    Camera? _camera;
    Vector3 _aimAt;
    bool _started;

    protected override void Update()
    {
        var player = ResourceManager.PlayerGameObject;
        if (!player.Exists())
            return;
        if (_gun is null)
        {
            MissionManager.IntroInProgress = false;
            var from = PlayerHitsDemo.ShooterPlace(player.transform);
            // The aim is taken once, 1.1 above the player's position. The shooter stands 7 away
            // and 1 up, so the line of fire climbs by 0.1 and is not turned again here when the
            // player moves.
            _aimAt = player.transform.position + new Vector3(0f, 1.1f, 0f);
            _gun = PlayerHitsDemo.Shooter(from, Vector3.Normalize(_aimAt - from));
            var camera = new GameObject("DemoShoulderCamera");
            _camera = camera.AddComponent<Camera>();
            _camera.depth = 10f;
            _camera.fieldOfView = 55f;
            _camera.backgroundColor = new Color(0.55f, 0.68f, 0.82f);
            ResourceManager.GameCamera = _camera;
            return;
        }
        if (!_gun.IsWeaponInitialize())
            return;
        if (!_started)
        {
            _gun.StartShooting();
            _started = true;
        }
        var place = PlayerHitsDemo.CameraPlace(player.transform);
        _camera!.transform.position = place;
        _camera.transform.rotation = Engine.Rotation.LookRotation(_gun.transform.position - place);
    }
}
