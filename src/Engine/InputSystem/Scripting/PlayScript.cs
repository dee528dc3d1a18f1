using Newtonsoft.Json;

namespace Engine.InputSystem.Scripting;

/// <summary>
/// A scripted play: input at given times (keys and mouse buttons, the mouse pointer, fingers, clicks on UI objects
/// found by name) and screenshots, played at a fixed time step from a fixed random seed, so the same script plays the
/// same game.
/// </summary>
public sealed class PlayScript
{
    /// <summary>Seconds of game per frame.</summary>
    public float step { get; init; } = 1f / 30f;

    /// <summary>The seed of <see cref="GameRandom"/>; none keeps the random source as it is.</summary>
    public int? seed { get; init; }

    /// <summary>
    /// The seed each mission starts from at its load, with the clock reading the same time, so a scripted player's
    /// heist plays the same however long the screens before it took; the game applies it. None leaves missions as
    /// they come.
    /// </summary>
    public int? seedEachHeist { get; init; }

    /// <summary>Seconds the play lasts.</summary>
    public float duration { get; init; }

    /// <summary>
    /// Seconds a window draws before each screenshot; the frames between are stepped as usual but not drawn, so a long
    /// play reaches its later screenshots sooner. None draws every frame.
    /// </summary>
    public float? drawBefore { get; init; }

    /// <summary>
    /// Whether the frames a window steps without drawing keep to the wall clock, as a play against other programs (a
    /// backend, another player) must; otherwise they run as fast as they go.
    /// </summary>
    public bool realTime { get; init; }

    public List<PlayScriptEvent> events { get; init; } = [];

    /// <summary>Reads a script file; a file that cannot be read or breaks the rules is an error naming the file.</summary>
    public static PlayScript Load(string path)
    {
        PlayScript? script;
        try
        {
            script = JsonConvert.DeserializeObject<PlayScript>(File.ReadAllText(path), new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error });
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Play script {path}: {e.Message}", e);
        }
        if (script is null)
            throw new InvalidDataException($"Play script {path} is empty.");
        script.Check(path);
        return script;
    }

    void Check(string path)
    {
        if (step <= 0f || duration <= 0f)
            throw new InvalidDataException($"Play script {path}: step and duration must be positive.");
        if (drawBefore < 0f)
            throw new InvalidDataException($"Play script {path}: drawBefore must not be negative.");
        foreach (var e in events)
        {
            // An event without an action only waits, so it needs an object to wait for.
            if (e.actions > 1 || e.actions == 0 && e.waitFor is null || e.at < 0f || e.hold < 0f || e.touch is { Length: not 2 } || e.mouse is { Length: not 2 } || e.key is not null && !Enum.TryParse<KeyCode>(e.key, out _))
                throw new InvalidDataException($"Play script {path}: the event at {e.at} s needs exactly one of a known key, a touch [x, y], a mouse [x, y], a wheel, a click, a text, a screenshot, a player or a switch, or only a waitFor.");
            if (e.wait < 0f || e.waitFor is not null && e.wait == 0f)
                throw new InvalidDataException($"Play script {path}: the event at {e.at} s waits for \"{e.waitFor}\" and needs a positive wait.");
            if ((e.optional || e.unpaced) && e.waitFor is null)
                throw new InvalidDataException($"Play script {path}: the event at {e.at} s is {(e.optional ? "optional" : "unpaced")} but waits for nothing.");
        }
    }
}
