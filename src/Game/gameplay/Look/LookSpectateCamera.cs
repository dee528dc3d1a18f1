/// <summary>
/// Riding along with another player once the local player is out of a match: which one is followed, and the camera
/// set on his received view each frame. Once on, it stays on until the scene ends.
/// </summary>
public sealed class LookSpectateCamera
{
    public bool _spectateMode;
    public int _spectateIndex;

    /// <summary>Rides along with the next active other player after the current index; stays off when none is left.</summary>
    public void Start()
    {
        var others = ResourceManager.PlayersInventoryScripts;
        if (!ResourceManager.PlayerContainer.Exists() || others is null)
            return;
        SetSpectateEffect();
        var found = false;
        for (var step = 0; step < others.Count && !found; step++)
        {
            var candidate = (_spectateIndex + step + 1) % others.Count;
            if (others[candidate].Exists() && others[candidate].gameObject.activeInHierarchy)
            {
                _spectateIndex = candidate;
                found = true;
            }
        }
        _spectateMode = found;
    }

    /// <summary>Switches to the active player with that user id; the mode itself is left as it was.</summary>
    public void Start(string userId)
    {
        var others = ResourceManager.PlayersInventoryScripts;
        if (others is null)
            return;
        SetSpectateEffect();
        for (var i = 0; i < others.Count; i++)
            if (others[i].Exists() && others[i].UserId == userId && others[i].gameObject.activeInHierarchy)
            {
                _spectateIndex = i;
                return;
            }
    }

    static void SetSpectateEffect()
    {
        var container = ResourceManager.PlayerContainer;
        if (container.Exists() && container.DeadPostEffectSc.Exists())
            container.DeadPostEffectSc.SetSpectate();
    }

    // With nobody left to follow, the camera holds where it last was.
    public void Update(Transform camera)
    {
        var others = ResourceManager.PlayersInventoryScripts;
        if (others is null || others.Count == 0)
            return;
        _spectateIndex = Math.Clamp(_spectateIndex, 0, others.Count - 1);
        var spectated = others[_spectateIndex];
        if (!spectated.Exists())
            return;
        camera.position = spectated.CamPos;
        if (spectated.CamRot.LengthSquared() > 0f)
            camera.rotation = Rotation.LookRotation(spectated.CamRot, Vector3.UnitY);
    }
}
