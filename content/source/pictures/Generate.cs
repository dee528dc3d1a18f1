// Writes the UI pictures under content/resources/Ui/: cd content/source/pictures && npm ci && dotnet run Generate.cs
// Icons are pictograms of the Game Icons set (CC BY 3.0, see content/ATTRIBUTION.md) rasterised white on clear, so a
// layout tints them; frames are drawn here in white and grey for nine-slicing, so the layout's colour is the panel's.
// The same inputs give the same files.
#:property ManagePackageVersionsCentrally=false
#:package Svg.Skia@5.2.3
#:package SkiaSharp@4.155.0
#:package SkiaSharp.NativeAssets.Linux.NoDependencies@4.155.0
using System.Text.Json;
using SkiaSharp;
using Svg.Skia;

const int IconSize = 128;
var here = Path.GetDirectoryName(Path.GetFullPath("Generate.cs"))!;
var ui = Path.GetFullPath(Path.Combine(here, "..", "..", "resources", "Ui"));
var set = JsonDocument.Parse(File.ReadAllText(Path.Combine(here, "node_modules", "@iconify-json", "game-icons", "icons.json"))).RootElement;
var setSize = set.GetProperty("width").GetInt32();

// Our name for each picture, and the pictogram of the set it shows.
var icons = new (string Name, string Pictogram)[]
{
    // The HUD's buttons and throwables.
    ("Fire", "pistol-gun"), ("Aim", "crosshair"), ("Reload", "reload-gun-barrel"), ("Pause", "pause-button"),
    ("Grenade", "grenade"), ("Molotov", "molotov"), ("SmokeBomb", "smoke-bomb"), ("TearGas", "gas-mask"),
    // Currencies and rewards.
    ("Cash", "cash"), ("Diamonds", "emerald"), ("Gold", "gold-bar"), ("CrateSilver", "wooden-crate"),
    // Objectives, guides and the points a player scores.
    ("Objective", "flag-objective"), ("GoTo", "walking-boot"), ("KillAll", "skull-crossed-bones"), ("Target", "human-target"), ("Loot", "money-stack"),
    ("OpenDoor", "door"), ("Wave", "backup"), ("Heal", "heart-plus"), ("Protect", "shield"), ("Drill", "drill"),
    ("Subdue", "handcuffs"), ("Bomb", "time-bomb"), ("Explosion", "explosion-rays"), ("Companion", "person"),
    ("DropBag", "swap-bag"), ("RobSafe", "padlock-open"), ("Assist", "muscle-up"),
    // The crime map's regions: the heist's place and a finished one.
    ("Bank", "bank"), ("RegionMarker", "position-marker"), ("Done", "check-mark"), ("Locked", "padlock"),
    // The safehouse's mail button and a mail row's delete button.
    ("Mail", "envelope"), ("Delete", "trash-can"),
    // The settings' account and support buttons, the share button and the game's mark on a shared picture.
    ("Account", "id-card"), ("Support", "help"), ("Share", "share"), ("Logo", "domino-mask"),
    // The rating request's stars.
    ("Star", "round-star"),
    // The safehouse's clan button.
    ("Clan", "three-friends"),
    // The settings' help pages and chat with support.
    ("Faq", "open-book"), ("Chat", "chat-bubble"),
    // The settings' social network button.
    ("Social", "thumb-up"),
    // Voice chat: a team-mate's speaker in the lobby and the HUD (on, muted, cut off), the player's own microphone.
    ("VoiceOn", "speaker"), ("VoiceOff", "speaker-off"), ("VoiceLost", "sound-off"),
    ("MicOn", "microphone"), ("MicOff", "mute"), ("MicLost", "old-microphone"),
    // The menu's loader, turned clockwise while the store or the backend answers.
    ("Loading", "clockwise-rotation"),
};
var iconFolder = Directory.CreateDirectory(Path.Combine(ui, "Icons")).FullName;
foreach (var (name, pictogram) in icons)
{
    using var picture = Pictogram(pictogram);
    Write(Path.Combine(iconFolder, name + ".png"), IconSize, IconSize, canvas =>
    {
        // A small margin keeps the pictogram clear of the frame it sits on.
        var scale = IconSize * 0.9f / setSize;
        canvas.Translate(IconSize * 0.05f, IconSize * 0.05f);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
    });
}

// A hinged door's tap markers show the pictures of their kinds under their own names.
var doorMarkerFolder = Directory.CreateDirectory(Path.GetFullPath(Path.Combine(here, "..", "..", "resources", "FX", "Door"))).FullName;
foreach (var (marker, icon) in new[] { ("OpenDoor", "OpenDoor"), ("Lockpick", "Locked") })
    File.Copy(Path.Combine(iconFolder, icon + ".png"), Path.Combine(doorMarkerFolder, marker + ".png"), overwrite: true);

// Frames: a face, a lighter rim round it and a darker lip along the bottom edge, so a tinted frame reads as a raised
// button or a panel without a second picture. Borders are where the corners end.
var frameFolder = Directory.CreateDirectory(Path.Combine(ui, "Frames")).FullName;
Frame("Button", 64, 64, radius: 16, face: 0.93f, rim: 1f, lip: 0.72f, lipHeight: 5, border: 22);
// Pressed or chosen: the face sunk to the lip, so the button reads as held down.
Frame("ButtonPressed", 64, 64, radius: 16, face: 0.8f, rim: 0.7f, lip: 0.7f, lipHeight: 0, border: 22);
Frame("Panel", 64, 64, radius: 12, face: 0.86f, rim: 1f, lip: 0.86f, lipHeight: 0, border: 16);
Frame("Card", 64, 64, radius: 10, face: 0.9f, rim: 1f, lip: 0.78f, lipHeight: 3, border: 14);
Frame("Round", 64, 64, radius: 32, face: 0.93f, rim: 1f, lip: 0.72f, lipHeight: 4, border: 31);
Frame("Header", 32, 32, radius: 0, face: 0.9f, rim: 0.9f, lip: 1f, lipHeight: 3, border: 6);
// A carousel's page dots: the page shown bright, the others dim, both flat discs.
Frame("Dot", 14, 14, radius: 7, face: 1f, rim: 1f, lip: 1f, lipHeight: 0, border: 0);
Frame("DotOff", 14, 14, radius: 7, face: 0.4f, rim: 0.4f, lip: 0.4f, lipHeight: 0, border: 0);
// The tutorial's highlight: a rim alone, so the button it rings stays readable through it.
Write(Path.Combine(frameFolder, "Outline.png"), 64, 64, canvas =>
{
    using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = SKColors.White };
    canvas.DrawRoundRect(new SKRect(3, 3, 61, 61), 16, 16, paint);
});
File.WriteAllText(Path.Combine(frameFolder, "Outline.sprite"), """{ "texture": "Ui/Frames/Outline", "border": [22, 22, 22, 22] }""" + "\n");
// The tutorial's pointer, drawn pointing down; a layout turns it to the other sides.
Write(Path.Combine(frameFolder, "Arrow.png"), IconSize, IconSize, canvas =>
{
    using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = SKColors.White };
    using var builder = new SKPathBuilder();
    builder.MoveTo(44, 8);
    foreach (var (x, y) in new (float, float)[] { (84, 8), (84, 64), (116, 64), (64, 120), (12, 64), (44, 64) })
        builder.LineTo(x, y);
    builder.Close();
    using var path = builder.Detach();
    canvas.DrawPath(path, paint);
});
// The crates as the end screen and the reward views load them from the ui bundle, by their kind's name: the
// pictogram white on a frame in the crate's own colour, which stays the same wherever a crate shows.
var crateFolder = Directory.CreateDirectory(Path.GetFullPath(Path.Combine(here, "..", "..", "bundles", "ui", "icons", "Crates"))).FullName;
var crates = new (string Name, string Pictogram, SKColor Colour)[]
{
    ("FreeCrate", "wooden-crate", new(140, 97, 56)), ("CrownCrate", "wooden-crate", new(128, 77, 179)),
    ("Silver", "wooden-crate", new(158, 168, 184)), ("Gold", "locked-chest", new(230, 178, 51)),
    ("Magical", "open-treasure-chest", new(77, 128, 230)), ("Giant", "wooden-crate", new(89, 153, 77)),
    ("SuperMagical", "open-treasure-chest", new(204, 77, 153)), ("MaskAndSkin", "locked-chest", new(51, 153, 153)),
    ("WeaponSkin", "locked-chest", new(204, 115, 51)), ("SkullCrateBronze", "skull-crossed-bones", new(153, 102, 64)),
    ("SkullCrateSilver", "skull-crossed-bones", new(153, 161, 173)), ("SkullCrateGold", "skull-crossed-bones", new(224, 178, 56)),
    ("GenericCrateIconSilhouette", "wooden-crate", new(77, 82, 92)),
};
// A reward of cash or diamonds shows in the same way where a challenge, a gift or the end screen offers it, beside
// the crates: by the ui bundle's names, the header's pictogram on the currency's colour.
var rewards = new (string Name, string Pictogram, SKColor Colour)[]
{
    ("Money_Icon_64", "cash", new(64, 150, 80)), ("Diamond_Icon_64", "emerald", new(60, 130, 190)),
};
var rewardFolder = Directory.CreateDirectory(Path.GetFullPath(Path.Combine(here, "..", "..", "bundles", "ui", "icons", "Rewards"))).FullName;
foreach (var (name, pictogram, colour) in crates)
    OnColour(Path.Combine(crateFolder, name + ".png"), pictogram, colour);
foreach (var (name, pictogram, colour) in rewards)
    OnColour(Path.Combine(rewardFolder, name + ".png"), pictogram, colour);
Console.WriteLine("Pictures written to " + ui);

// A pictogram white on a rounded square of its own colour.
void OnColour(string path, string pictogram, SKColor colour)
{
    using var picture = Pictogram(pictogram);
    Write(path, IconSize, IconSize, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawRoundRect(new SKRect(4, 4, IconSize - 4, IconSize - 4), 22, 22, paint);
        var scale = IconSize * 0.62f / setSize;
        canvas.Translate(IconSize * 0.19f, IconSize * 0.19f);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
    });
}

void Frame(string name, int width, int height, float radius, float face, float rim, float lip, int lipHeight, int border)
{
    Write(Path.Combine(frameFolder, name + ".png"), width, height, canvas =>
    {
        var bounds = new SKRect(0.5f, 0.5f, width - 0.5f, height - 0.5f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        paint.Color = Grey(lip);
        canvas.DrawRoundRect(bounds, radius, radius, paint);
        paint.Color = Grey(rim);
        canvas.DrawRoundRect(new SKRect(bounds.Left, bounds.Top, bounds.Right, bounds.Bottom - lipHeight), radius, radius, paint);
        paint.Color = Grey(face);
        var inset = new SKRect(bounds.Left + 2, bounds.Top + 2, bounds.Right - 2, bounds.Bottom - lipHeight - 2);
        canvas.DrawRoundRect(inset, Math.Max(0, radius - 2), Math.Max(0, radius - 2), paint);
    });
    // The picture's rows run top down, a sprite's border bottom up: the lip is the bottom border.
    File.WriteAllText(Path.Combine(frameFolder, name + ".sprite"),
        $$"""{ "texture": "Ui/Frames/{{name}}", "border": [{{border}}, {{border}}, {{border}}, {{border}}] }""" + "\n");
}

// A pictogram of the set, drawn white at the set's size.
SKPicture Pictogram(string pictogram)
{
    var body = set.GetProperty("icons").GetProperty(pictogram).GetProperty("body").GetString()!.Replace("currentColor", "#ffffff");
    var svg = $"""<svg xmlns="http://www.w3.org/2000/svg" width="{setSize}" height="{setSize}" viewBox="0 0 {setSize} {setSize}">{body}</svg>""";
    using var document = new SKSvg();
    var picture = document.FromSvg(svg) ?? throw new InvalidDataException($"The pictogram {pictogram} does not draw.");
    // The document owns what it drew; a copy outlives it.
    using var recorder = new SKPictureRecorder();
    recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
    return recorder.EndRecording();
}

static SKColor Grey(float value) => new((byte)(value * 255), (byte)(value * 255), (byte)(value * 255));

static void Write(string path, int width, int height, Action<SKCanvas> draw)
{
    using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
    surface.Canvas.Clear(SKColors.Transparent);
    draw(surface.Canvas);
    using var image = surface.Snapshot();
    using var png = image.Encode(SKEncodedImageFormat.Png, 100);
    using var file = File.Create(path);
    png.SaveTo(file);
}
