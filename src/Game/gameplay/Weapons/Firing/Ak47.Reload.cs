using Engine.Toolkit.AudioItems;

public partial class Ak47
{
    // Made with the weapon, not at its first subscription: a pooled copy first subscribes when it is spawned mid-fight.
    // Never copied: a copy makes its own.
    [NonSerialized] readonly ReloadHandlers _handlers;

    public Ak47() => _handlers = new(this);

    void Subscribe()
    {
        if (subscribed || !AnimationEvents.Exists())
            return;
        var handlers = _handlers;
        AnimationEvents.OnClipOut += handlers.ClipOut;
        AnimationEvents.OnClipIn += handlers.ClipIn;
        AnimationEvents.OnEndOffLoop += handlers.LoopEnd;
        AnimationEvents.OnReloadEnd += handlers.ReloadEnd;
        AnimationEvents.OnOpen += handlers.Open;
        AnimationEvents.OnClose += handlers.Close;
        AnimationEvents.OnDropShell += handlers.DropShell;
        subscribed = true;
    }

    void Unsubscribe()
    {
        if (!subscribed || !AnimationEvents.Exists())
            return;
        // A copy of a subscribed weapon takes its flag but not its handlers: removing its own, never added, changes nothing.
        var handlers = _handlers;
        AnimationEvents.OnClipOut -= handlers.ClipOut;
        AnimationEvents.OnClipIn -= handlers.ClipIn;
        AnimationEvents.OnEndOffLoop -= handlers.LoopEnd;
        AnimationEvents.OnReloadEnd -= handlers.ReloadEnd;
        AnimationEvents.OnOpen -= handlers.Open;
        AnimationEvents.OnClose -= handlers.Close;
        AnimationEvents.OnDropShell -= handlers.DropShell;
        subscribed = false;
    }

    sealed class ReloadHandlers(Ak47 weapon)
    {
        public readonly AnimationEvents.ClipOut ClipOut = weapon.ClipOut;
        public readonly AnimationEvents.ClipIn ClipIn = weapon.ClipIn;
        public readonly AnimationEvents.EndOfLoop LoopEnd = weapon.LoopEnd;
        public readonly AnimationEvents.EndOfReload ReloadEnd = weapon.ReloadEnd;
        public readonly AnimationEvents.Open Open = weapon.OpenWeapon;
        public readonly AnimationEvents.Close Close = weapon.CloseWeapon;
        public readonly AnimationEvents.ReloadingDropShell DropShell = weapon.DropShell;
    }

    public void ClipOut()
    {
        SetClipOut();
        AudioController.PlayPooled(_sounds.ClipOut, transform.position);
    }

    /// <summary>The magazine goes to the free hand, the left one (the rifle's or the pistol's anchor).</summary>
    public void SetClipOut()
    {
        if (!ClipObject.Exists() || !_characterContainer.Exists() || !_characterContainer.MagazineObjectLeft.Exists())
            return;
        if (weaponOwner != Enumerations.WeaponOwner.Player)
        {
            ClipObject.transform.SetParent(_characterContainer.MagazineObjectLeft, true);
            return;
        }
        // With the camera on the left the gun is in the other hand, so the free hand is the right one.
        var hand = (WeaponAnimationType == AnimationType.HandGun, CameraOnLeft()) switch
        {
            (false, false) => _characterContainer.MagazineObjectLeft,
            (false, true) => _characterContainer.MagazineObjectRight,
            (true, false) => _characterContainer.MagazineObjectLeftPistol,
            (true, true) => _characterContainer.MagazineObjectRightPistol,
        };
        if (!hand.Exists())
            return;
        ClipObject.transform.SetParent(hand, true);
        IsMagazineInHand = true;
    }

    bool CameraOnLeft() => _playerContainer.Exists() && _playerContainer.LookSc.Exists() && _playerContainer.LookSc.GetCameraSide() == Look.CameraSide.left;

    public override void ChangeHandForMagazine()
    {
        if (IsMagazineInHand)
            SetClipOut();
    }

    public void ClipIn()
    {
        ReturnMagazine();
        IsMagazineInHand = false;
        AudioController.PlayPooled(_sounds.ClipIn, transform.position);
    }

    public void LoopEnd()
    {
        if (OnLoopEnded() && ReloadAnimationType == ReloadType.Shotgun)
            AudioController.PlayPooled(_sounds.ClipIn, transform.position);
    }

    public void ReloadEnd() => OnReloadEnded();

    public void OpenWeapon()
    {
        if (weaponOwner != Enumerations.WeaponOwner.Player)
            return;
        BroadcastMessage("Open", CameraOnLeft() ? -1 : 1, false);
        if (ReloadAnimationType is ReloadType.ShotgunDounleBarrel or ReloadType.Revolver)
            AudioController.PlayPooled(_sounds.ClipOut, transform.position);
    }

    public void CloseWeapon()
    {
        BroadcastMessage("Close", null, false);
        if (ReloadAnimationType is ReloadType.ShotgunDounleBarrel or ReloadType.Revolver)
            AudioController.PlayPooled(_sounds.ClipIn, transform.position);
    }

    /// <summary>Spent shells fall out during the reload of a break-action gun or revolver.</summary>
    public void DropShell()
    {
        var shells = BulletShellParticles.Exists() ? BulletShellParticles.GetComponent<Engine.Rendering.ParticleSystem>() : null;
        if (!shells.Exists())
            return;
        ParticleRestart.Restart(shells, false);
    }
}
