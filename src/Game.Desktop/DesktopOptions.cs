using System.Globalization;
using Engine.Raylib;

namespace Game.Desktop;

/// <summary>The command line: <c>--screenshot PATH --frames N --width W --height H --backend URL</c>.</summary>
public sealed record DesktopOptions
{
    public const string Usage = "usage: Heist [--width W] [--height H] [--screenshot PATH [--frames N]] [--backend URL]";

    public WindowOptions window { get; init; } = new();

    /// <summary>A backend to use instead of starting the embedded one.</summary>
    public Uri? backend { get; init; }

    /// <summary>Reads the arguments; on a mistake gives false and says what was wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        var window = new WindowOptions();
        Uri? backend = null;
        options = new DesktopOptions();
        error = string.Empty;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (i + 1 >= args.Count)
            {
                error = name.StartsWith("--", StringComparison.Ordinal) ? $"{name} needs a value" : $"unexpected argument \"{name}\"";
                return false;
            }
            var value = args[++i];
            switch (name)
            {
                case "--screenshot":
                    window = window with { screenshotPath = value };
                    break;
                case "--frames" when TryPositive(value, out var frames):
                    window = window with { screenshotFrames = frames };
                    break;
                case "--width" when TryPositive(value, out var width):
                    window = window with { width = width };
                    break;
                case "--height" when TryPositive(value, out var height):
                    window = window with { height = height };
                    break;
                case "--backend" when Uri.TryCreate(value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https":
                    backend = url;
                    break;
                case "--backend":
                    error = $"--backend needs an http or https address, not \"{value}\"";
                    return false;
                case "--frames" or "--width" or "--height":
                    error = $"{name} needs a positive whole number, not \"{value}\"";
                    return false;
                default:
                    error = $"unknown option \"{name}\"";
                    return false;
            }
        }
        options = new DesktopOptions { window = window, backend = backend };
        return true;
    }

    static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
