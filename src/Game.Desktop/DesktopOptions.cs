/*
 * Turns the command line into one immutable set of start options, which Program reads before it
 * starts the services or opens a window. TryParse walks the arguments once, left to right,
 * collecting values in locals; the small Try helpers check a value's text, and the filled record
 * is built only after the whole line has passed. The first mistake ends the parse with a message,
 * which Program prints with the usage before it exits with code 2. An option given twice keeps its
 * last value.
 */
using System.Globalization;
using System.Net;
using Engine.Raylib;

namespace Game.Desktop;

/// <summary>The command line: <c>--screenshot PATH --frames N --width W --height H --position X,Y --backend URL --rooms HOST:PORT --script FILE --headless --pvp-match FILE</c>.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Joined from DemoCatalog.Options, so the demo names shown here come from the same catalogue
    /// that checks --demo.
    /// </summary>
    public static readonly string Usage = "usage: Heist [--width W] [--height H] [--position X,Y] [--screenshot PATH [--frames N]] [--backend URL [--backend-anonymous URL]] [--rooms HOST:PORT] [--platform-dev PATH] [--script FILE [--headless] [--report-frame-times]] [--pvp-match FILE] [--demo " + Demos.DemoCatalog.Options + "]";

    /// <summary>
    /// A headless run reads this too: Program takes the script, width and height from it.
    /// </summary>
    public WindowOptions window { get; init; } = new();

    /// <summary>A backend to use instead of starting the embedded one.</summary>
    public Uri? backend { get; init; }

    /// <summary>That backend's anonymous request service; by default at its usual port on the backend's host.</summary>
    public Uri? backendAnonymous { get; init; }

    /// <summary>A room server to use instead of starting the embedded one.</summary>
    public DnsEndPoint? rooms { get; init; }

    /// <summary>A demo scene to open instead of the game (see <see cref="Demos.DemoCatalog"/>).</summary>
    public string? demo { get; init; }

    /// <summary>Plays the script without opening a window.</summary>
    public bool headless { get; init; }

    /// <summary>A file of PvP match rules that replace the configuration's.</summary>
    public string? pvpMatch { get; init; }

    /// <summary>Reads the arguments; on a mistake gives false and says what was wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        var window = new WindowOptions();
        Uri? backend = null;
        Uri? backendAnonymous = null;
        DnsEndPoint? rooms = null;
        string? demo = null;
        string? pvpMatch = null;
        var headless = false;
        // Both out parameters need a value before any early return, so a failed parse hands back
        // default options, not the part read so far.
        options = new DesktopOptions();
        error = string.Empty;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name == "--headless")
            {
                headless = true;
                continue;
            }
            // A scripted run that fits its graphics to the machine, as a player's run does.
            if (name == "--report-frame-times")
            {
                window = window with { reportFrameTimes = true };
                continue;
            }
            // Past the two flags every option takes a value. This test comes before the name is
            // looked up, so a last argument "--foo" is told it needs a value, while a bare "foo"
            // is called unexpected.
            if (i + 1 >= args.Count)
            {
                error = name.StartsWith("--", StringComparison.Ordinal) ? $"{name} needs a value" : $"unexpected argument \"{name}\"";
                return false;
            }
            // Steps over the value as well, so the loop goes on at the next option name.
            var value = args[++i];
            switch (name)
            {
                case "--screenshot":
                    window = window with { screenshotPath = value };
                    break;
                // A case with a condition must stand before the plain case of the same name, which
                // catches the values that failed it. Here TryScript has already filled in the
                // error.
                case "--script" when TryScript(value, out var script, out error):
                    window = window with { script = script };
                    break;
                case "--script":
                    return false;
                case "--frames" when TryPositive(value, out var frames):
                    window = window with { screenshotFrames = frames };
                    break;
                case "--width" when TryPositive(value, out var width):
                    window = window with { width = width };
                    break;
                case "--height" when TryPositive(value, out var height):
                    window = window with { height = height };
                    break;
                case "--position" when TryPosition(value, out var position):
                    window = window with { position = position };
                    break;
                case "--position":
                    error = $"--position needs X,Y in whole screen pixels, not \"{value}\"";
                    return false;
                // Only the path is kept; Program reads the rules later and exits with code 2 if it
                // cannot.
                case "--pvp-match":
                    pvpMatch = value;
                    break;
                // The scheme test matters because "localhost:7350" parses as an absolute address
                // whose scheme is "localhost"; it is refused here and falls to the shared error
                // below.
                case "--backend" when Uri.TryCreate(value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https":
                    backend = url;
                    break;
                case "--backend-anonymous" when Uri.TryCreate(value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https":
                    backendAnonymous = url;
                    break;
                case "--backend" or "--backend-anonymous":
                    error = $"{name} needs an http or https address, not \"{value}\"";
                    return false;
                case "--rooms" when TryEndPoint(value, out var endPoint):
                    rooms = endPoint;
                    break;
                case "--rooms":
                    error = $"--rooms needs HOST:PORT, not \"{value}\"";
                    return false;
                case "--demo" when Demos.DemoCatalog.Find(value) != null:
                    demo = value;
                    break;
                case "--demo":
                    error = $"--demo needs the name of a demo ({Demos.DemoCatalog.Options}), not \"{value}\"";
                    return false;
                // The platform stand-ins read their developer settings file from the command line themselves.
                case Platform.DevSettings.PlatformDevSettings.CommandLineOption:
                    break;
                case "--frames" or "--width" or "--height":
                    error = $"{name} needs a positive whole number, not \"{value}\"";
                    return false;
                default:
                    error = $"unknown option \"{name}\"";
                    return false;
            }
        }
        // Checked after the loop so that --headless and --script may come in either order. Program
        // relies on it when it hands the script to ScriptRunner without a null test.
        if (headless && window.script is null)
        {
            error = "--headless plays a script: pass --script FILE";
            return false;
        }
        options = new DesktopOptions
        {
            window = window, backend = backend, backendAnonymous = backendAnonymous, rooms = rooms, demo = demo, headless = headless, pvpMatch = pvpMatch,
        };
        return true;
    }

    /// <summary>
    /// Loads the script while parsing, so a malformed one is reported like any other bad argument.
    /// The script is null when this gives false.
    /// </summary>
    static bool TryScript(string path, out Engine.InputSystem.Scripting.PlayScript script, out string error)
    {
        error = string.Empty;
        try
        {
            script = Engine.InputSystem.Scripting.PlayScript.Load(path);
            return true;
        }
        catch (InvalidDataException e)
        {
            script = null!;
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Splits at the last colon: "localhost:5055" gives host "localhost" and port 5055. No colon
    /// (-1) or an empty host (0) is refused, as is a port outside 1 to 65535. The host name is not
    /// looked up here.
    /// </summary>
    static bool TryEndPoint(string text, out DnsEndPoint endPoint)
    {
        endPoint = null!;
        var colon = text.LastIndexOf(':');
        if (colon <= 0 || !TryPositive(text[(colon + 1)..], out var port) || port > ushort.MaxValue)
            return false;
        endPoint = new DnsEndPoint(text[..colon], port);
        return true;
    }

    /// <summary>
    /// Negative coordinates are allowed, as a screen left of the main one may need: "-1920,0" gives
    /// (-1920, 0). Spaces are not, so "10, 20" is refused.
    /// </summary>
    static bool TryPosition(string text, out (int x, int y) position)
    {
        position = default;
        var parts = text.Split(',');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var x)
            || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var y))
            return false;
        position = (x, y);
        return true;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", " 5" and "1,000" fail, as do "0" and numbers
    /// too large for an int. Use the value only when this gives true.
    /// </summary>
    static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
