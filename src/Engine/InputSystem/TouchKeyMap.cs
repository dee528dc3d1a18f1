using System.Numerics;
using Newtonsoft.Json;

namespace Engine.InputSystem;

/// <summary>
/// The desktop key map of the stand-in touch screen: the move keys slide one finger from a point of the move
/// joystick's area, and each button key holds a finger on the centre of a named on-screen object.
/// </summary>
public sealed class TouchKeyMap
{
    /// <summary>Where the move finger lands, as fractions of the screen's width and height from the lower-left.</summary>
    public Vector2 moveArea { get; set; } = new(0.2f, 0.3f);

    /// <summary>How far, in pixels, the move finger slides from where it landed.</summary>
    public float moveReach { get; set; } = 80f;

    /// <summary>How long the move finger takes to slide its full reach.</summary>
    public float slideSeconds { get; set; } = 0.15f;

    /// <summary>Move keys and the screen direction each slides the finger in.</summary>
    public Dictionary<KeyCode, Vector2> moveKeys { get; set; } = [];

    /// <summary>Button keys and the name of the on-screen object each presses.</summary>
    public Dictionary<KeyCode, string> buttons { get; set; } = [];

    /// <summary>The key map in the file; none, with the fault logged, when it cannot be read.</summary>
    public static TouchKeyMap? Load(string path)
    {
        try
        {
            var map = JsonConvert.DeserializeObject<TouchKeyMap>(File.ReadAllText(path), new JsonSerializerSettings
            {
                MissingMemberHandling = MissingMemberHandling.Error,
                ObjectCreationHandling = ObjectCreationHandling.Replace,
            });
            if (map is null)
                Debug.LogError($"Touch key map {path}: the file holds no key map.");
            return map;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogError($"Touch key map {path} could not be read: {e.Message}");
            return null;
        }
    }
}
