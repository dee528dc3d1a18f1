using Engine.Rendering;

/// <summary>
/// The mission scene's player object and cameras, which the foundation's scene components follow. The mission's
/// <c>ResourceManager</c> fills them as it sets the scene up and empties them at its end; they live down here so those
/// components read them without reaching up into the mission.
/// </summary>
public static class MissionObjects
{
    // Outlives no engine reset: a fresh test starts with no mission scene.
    static MissionObjects() => Runtime.ResetCallbacks += () => (Player, GameCamera, CurrentCamera) = (null, null, null);

    /// <summary>The local player's object.</summary>
    public static GameObject? Player;

    /// <summary>The camera the player plays through.</summary>
    public static Camera? GameCamera;

    /// <summary>The camera showing the scene now: the game camera, or the intro's or the end screen's while they run.</summary>
    public static Camera? CurrentCamera;
}
