using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace EndToEnd.Tests;

/// <summary>
/// The screens that show the game's look, kept under TestResults/screens/look/ each beside its picture from before the
/// look was built (docs/look/before/), so a person sees what changed at one glance.
/// </summary>
static class LookGallery
{
    static string Folder => Path.Combine(RepositoryPaths.Root, "TestResults", "screens", "look");

    /// <summary>Keeps a screenshot as NAME.png and, beside its older picture, as NAME-before-after.png.</summary>
    public static void Keep(string name, string screenshot)
    {
        Directory.CreateDirectory(Folder);
        var after = Path.Combine(Folder, name + ".png");
        File.Copy(screenshot, after, true);
        SideBySide(RepositoryPaths.File($"docs/look/before/{name}.png"), after, Path.Combine(Folder, name + "-before-after.png"));
    }

    /// <summary>Writes the before picture on the left and the after picture on the right, the before scaled to the after's size.</summary>
    public static void SideBySide(string before, string after, string output)
    {
        // The CPU image functions need no window, so this runs in the test process.
        var (left, right) = (Rl.LoadImage(before), Rl.LoadImage(after));
        try
        {
            Assert.True(left.Width > 0 && right.Width > 0, $"could not read {before} or {after}");
            if ((left.Width, left.Height) != (right.Width, right.Height))
                Rl.ImageResizeNN(ref left, right.Width, right.Height);
            var both = Rl.GenImageColor(right.Width * 2, right.Height, Color.Black);
            var half = new Rectangle(0, 0, right.Width, right.Height);
            Rl.ImageDraw(ref both, left, half, half, Color.White);
            Rl.ImageDraw(ref both, right, half, half with { X = right.Width }, Color.White);
            var saved = Rl.ExportImage(both, output);
            Rl.UnloadImage(both);
            Assert.True(saved, $"could not write {output}");
        }
        finally
        {
            Rl.UnloadImage(left);
            Rl.UnloadImage(right);
        }
    }
}
