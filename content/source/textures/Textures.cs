// Paints the tiling surface pictures of the levels (floors, walls, streets, the city's fronts, the sky) into
// content/resources/Scenery/Textures/: dotnet run content/source/textures/Textures.cs
// Every picture comes from value noise with a fixed seed, so running it again gives the same files. Surfaces whose
// colour is their own (brick, wood, asphalt, the fronts, the sky) are painted in colour; the others are light greys that
// the material's colour tints.
#:project ../../../src/Engine/Engine.csproj
using System.Numerics;
using Engine;
using Engine.Rendering;

var content = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(args.Length > 0 ? args[0] : "content/source/textures/Textures.cs"))!, "..", ".."));
var output = Path.Combine(content, "resources", "Scenery", "Textures");
Directory.CreateDirectory(output);

var pictures = new (string name, int width, int height, Func<float, float, Vector3> paint)[]
{
    ("Marble", 256, 256, Paint.Marble),
    ("Checker_Tiles", 256, 256, Paint.CheckerTiles),
    ("Plaster", 128, 128, Paint.Plaster),
    ("Concrete", 256, 256, Paint.Concrete),
    ("Wood", 256, 256, Paint.Wood),
    ("Parquet", 256, 256, Paint.Parquet),
    ("Brick", 256, 256, Paint.Brick),
    ("Asphalt", 256, 256, Paint.Asphalt),
    ("Paving", 256, 256, Paint.Paving),
    ("Steel_Panel", 128, 256, Paint.SteelPanel),
    ("Carpet", 128, 128, Paint.Carpet),
    ("Facade_Brick", 256, 256, (u, v) => Paint.Front(u, v, 1, new(0.62f, 0.36f, 0.29f), Paint.Brick)),
    ("Facade_Stucco", 256, 256, (u, v) => Paint.Front(u, v, 2, new(0.84f, 0.78f, 0.66f), null)),
    ("Facade_Office", 256, 256, Paint.Office),
    ("Facade_Concrete", 256, 256, (u, v) => Paint.Front(u, v, 3, new(0.66f, 0.67f, 0.68f), Paint.Concrete)),
    ("Glazing", 128, 128, Paint.Glazing),
    ("Sky", 512, 256, Paint.Sky),
};
foreach (var (name, width, height, paint) in pictures)
{
    var pixels = new Color32[width * height];
    // Rows bottom first, as the encoder takes them: v grows upwards.
    for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var c = Vector3.Clamp(paint((x + 0.5f) / width, (y + 0.5f) / height), Vector3.Zero, Vector3.One);
            pixels[y * width + x] = new Color32((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255), 255);
        }
    File.WriteAllBytes(Path.Combine(output, name + ".png"), PngEncoder.Encode(pixels, width, height));
    Console.WriteLine($"{name}.png: {width}x{height}");
}

/// <summary>The painters: each takes the picture's coordinates (0 to 1, v up) and gives a colour; every picture tiles.</summary>
static class Paint
{
    static Vector3 Grey(float value) => new(value);

    static float Smooth(float t) => t * t * (3f - 2f * t);

    static float Hash(int x, int y, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xffffff) / (float)0xffffff;
    }

    /// <summary>Value noise that wraps every <paramref name="cells"/> cells, so the picture tiles.</summary>
    static float Noise(float u, float v, int cells, int seed)
    {
        float x = u * cells, y = v * cells;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        int Wrap(int i) => ((i % cells) + cells) % cells;
        float At(int i, int j) => Hash(Wrap(i), Wrap(j), seed);
        var bottom = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        var top = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return bottom + (top - bottom) * fy;
    }

    static float Fractal(float u, float v, int cells, int seed, int octaves = 4)
    {
        float sum = 0f, weight = 0.5f, total = 0f;
        for (var i = 0; i < octaves; i++, cells *= 2, weight *= 0.5f)
        {
            sum += Noise(u, v, cells, seed + i) * weight;
            total += weight;
        }
        return sum / total;
    }

    /// <summary>0 on a joint line of a grid of <paramref name="across"/> by <paramref name="up"/> cells, 1 inside.</summary>
    static float Joint(float u, float v, int across, int up, float width)
    {
        float fu = u * across % 1f, fv = v * up % 1f;
        var edge = MathF.Min(MathF.Min(fu, 1f - fu) / across, MathF.Min(fv, 1f - fv) / up);
        return edge < width ? 0f : 1f;
    }

    // Two by two slabs with grey veins and thin joints; the tint gives the stone's warmth.
    public static Vector3 Marble(float u, float v)
    {
        int cu = (int)(u * 2), cv = (int)(v * 2);
        var vein = MathF.Abs(MathF.Sin((u + v * 0.6f + Fractal(u, v, 2, 11 + cu * 2 + cv, 3) * 1.2f) * MathF.PI * 2f));
        var value = 0.93f - MathF.Pow(1f - vein, 24f) * 0.14f + (Fractal(u, v, 8, 3) - 0.5f) * 0.08f + (Hash(cu, cv, 5) - 0.5f) * 0.05f;
        return Grey(Joint(u, v, 2, 2, 0.004f) > 0f ? value : 0.62f);
    }

    // Dark and light diagonal tiles, four by four.
    public static Vector3 CheckerTiles(float u, float v)
    {
        int cu = (int)(u * 4), cv = (int)(v * 4);
        var dark = (cu + cv) % 2 == 0;
        var value = (dark ? 0.28f : 0.95f) + (Fractal(u, v, 8, 21) - 0.5f) * 0.08f;
        return Grey(Joint(u, v, 4, 4, 0.004f) > 0f ? value : 0.7f);
    }

    public static Vector3 Plaster(float u, float v) => Grey(0.94f + (Fractal(u, v, 8, 31) - 0.5f) * 0.08f);

    // Poured panels with form-tie holes and stains.
    public static Vector3 Concrete(float u, float v)
    {
        var value = 0.86f + (Fractal(u, v, 4, 41, 5) - 0.5f) * 0.22f;
        if (Joint(u, v, 1, 2, 0.003f) == 0f)
            value -= 0.18f;
        float hu = u * 2 % 1f - 0.5f, hv = v * 4 % 1f - 0.5f;
        if (hu * hu + hv * hv < 0.0015f)
            value -= 0.12f;
        return Grey(value);
    }

    static Vector3 Grain(float u, float v, int seed, Vector3 colour)
    {
        var rings = MathF.Sin((v * 40f + Fractal(u * 0.25f, v, 4, seed) * 6f) * MathF.PI);
        var shade = 0.9f + rings * 0.06f + (Fractal(u, v, 16, seed + 1, 2) - 0.5f) * 0.1f;
        return colour * shade;
    }

    // Planks across, staggered, with dark seams.
    public static Vector3 Wood(float u, float v)
    {
        var plank = (int)(v * 8);
        var shift = Hash(plank, 0, 51) * 0.7f;
        var along = (u + shift) % 1f;
        var seam = (v * 8 % 1f) < 0.04f || along < 0.008f;
        var colour = Grain(along, v, 53 + plank, new Vector3(0.62f, 0.42f, 0.26f) * (0.9f + Hash(plank, 1, 52) * 0.2f));
        return seam ? colour * 0.6f : colour;
    }

    // Herringbone-like blocks: four by four squares of three strips, turned every other square.
    public static Vector3 Parquet(float u, float v)
    {
        int cu = (int)(u * 4), cv = (int)(v * 4);
        float fu = u * 4 % 1f, fv = v * 4 % 1f;
        var turned = (cu + cv) % 2 == 1;
        var across = turned ? fu : fv;
        var strip = (int)(across * 3);
        var seam = across * 3 % 1f < 0.05f || Joint(u, v, 4, 4, 0.003f) == 0f;
        var colour = new Vector3(0.58f, 0.38f, 0.22f) * (0.85f + Hash(cu * 3 + strip, cv, 61) * 0.3f);
        colour = Grain(turned ? fv : fu, across, 63, colour);
        return seam ? colour * 0.55f : colour;
    }

    // Stretcher bond, eight courses, bricks a little different each.
    public static Vector3 Brick(float u, float v)
    {
        var course = (int)(v * 16);
        var shifted = u * 4 + (course % 2) * 0.5f;
        var brick = (int)shifted;
        var mortar = v * 16 % 1f < 0.14f || shifted % 1f < 0.05f;
        if (mortar)
            return Grey(0.72f + (Fractal(u, v, 16, 71) - 0.5f) * 0.1f);
        var shade = 0.85f + Hash(brick, course, 73) * 0.25f + (Fractal(u, v, 16, 75, 2) - 0.5f) * 0.12f;
        return new Vector3(0.66f, 0.34f, 0.26f) * shade;
    }

    public static Vector3 Asphalt(float u, float v)
    {
        var speck = Hash((int)(u * 256), (int)(v * 256), 81) > 0.93f ? 0.05f : 0f;
        return Grey(0.36f + (Fractal(u, v, 8, 83, 5) - 0.5f) * 0.1f + speck) * new Vector3(1f, 1f, 1.04f);
    }

    // Square slabs, four by four.
    public static Vector3 Paving(float u, float v)
    {
        int cu = (int)(u * 4), cv = (int)(v * 4);
        var value = 0.88f + (Hash(cu, cv, 91) - 0.5f) * 0.08f + (Fractal(u, v, 16, 93, 3) - 0.5f) * 0.08f;
        return Grey(Joint(u, v, 4, 4, 0.005f) > 0f ? value : 0.6f);
    }

    // Upright brushed panels with seams and rivets.
    public static Vector3 SteelPanel(float u, float v)
    {
        var value = 0.88f + (Noise(u * 0.1f, v, 128, 101) - 0.5f) * 0.06f;
        if (Joint(u, v, 2, 1, 0.006f) == 0f)
            value = 0.6f;
        float ru = u * 2 % 1f, rv = v * 8 % 1f;
        if (MathF.Abs(ru - 0.06f) < 0.025f && MathF.Abs(rv - 0.5f) < 0.06f)
            value = 1f;
        return Grey(value);
    }

    // A woven pile: fine speckle over a soft cloud.
    public static Vector3 Carpet(float u, float v) =>
        Grey(0.86f + (Hash((int)(u * 128), (int)(v * 128), 111) - 0.5f) * 0.12f + (Fractal(u, v, 4, 113, 2) - 0.5f) * 0.08f);

    static Vector3 Pane(float u, float v, int column, int floor, int seed)
    {
        var lit = Hash(column, floor, seed) > 0.7f;
        var sky = new Vector3(0.52f, 0.66f, 0.8f) + new Vector3(0.12f) * (v * 2f % 1f);
        var warm = new Vector3(0.95f, 0.82f, 0.55f);
        var colour = lit ? warm : sky * (0.8f + Hash(column, floor, seed + 1) * 0.3f);
        // A blind half drawn in some windows.
        if (!lit && Hash(column, floor, seed + 2) > 0.75f && v > 0.5f)
            colour = new Vector3(0.85f, 0.83f, 0.78f);
        return colour;
    }

    /// <summary>A city front: four window columns by four floors, the wall painted by <paramref name="wall"/> (or
    /// plain) and tinted, each window glass, lit or with a blind.</summary>
    public static Vector3 Front(float u, float v, int seed, Vector3 tint, Func<float, float, Vector3>? wall)
    {
        int column = (int)(u * 4), floor = (int)(v * 4);
        float fu = u * 4 % 1f, fv = v * 4 % 1f;
        var inWindow = fu > 0.2f && fu < 0.8f && fv > 0.3f && fv < 0.85f;
        if (inWindow)
        {
            var frame = fu < 0.23f || fu > 0.77f || fv < 0.33f || fv > 0.82f || MathF.Abs(fu - 0.5f) < 0.015f;
            return frame ? new Vector3(0.9f) : Pane((fu - 0.2f) / 0.6f, (fv - 0.3f) / 0.55f, column, floor, seed);
        }
        var sill = fv > 0.26f && fv < 0.3f && fu > 0.17f && fu < 0.83f;
        var colour = wall is null ? tint * (0.95f + (Fractal(u, v, 8, seed + 120) - 0.5f) * 0.1f) : wall(u * 2 % 1f, v * 3 % 1f) * (tint / new Vector3(0.66f, 0.5f, 0.4f)) * 0.6f;
        if (wall == Concrete)
            colour = wall(u, v) * tint;
        return sill ? colour * 1.15f : colour;
    }

    // A glass curtain wall: mullions every column, a spandrel band per floor.
    public static Vector3 Office(float u, float v)
    {
        int column = (int)(u * 8), floor = (int)(v * 4);
        float fu = u * 8 % 1f, fv = v * 4 % 1f;
        if (fu < 0.06f)
            return new Vector3(0.55f, 0.58f, 0.62f);
        if (fv < 0.2f)
            return new Vector3(0.3f, 0.36f, 0.44f);
        var reflection = 0.08f * MathF.Sin(u * 6f + v * 9f);
        return Pane(fu, (fv - 0.2f) / 0.8f, column, floor, 131) * 0.85f + new Vector3(reflection);
    }

    // A window band's glass in world metres (3 m a repeat): panes of 1.5 m between mullions, framed where a band of
    // 1.2 m centred 2 m above each floor line (the kit's bands stand every 3 m) begins and ends.
    public static Vector3 Glazing(float u, float v)
    {
        var frame = new Vector3(0.86f, 0.87f, 0.88f);
        if (u * 2 % 1f < 0.03f || MathF.Abs(v - 0.475f) < 0.02f || MathF.Abs(v - 0.86f) < 0.02f)
            return frame;
        var sheen = MathF.Max(0f, MathF.Sin((u * 2f + v * 1.5f) * MathF.PI * 2f)) * 0.12f;
        return new Vector3(0.46f, 0.6f, 0.74f) + new Vector3(sheen) + new Vector3(0.1f) * (v - 0.47f);
    }

    // From the horizon's haze (bottom) to a deep blue (top), with soft clouds that wrap around the dome.
    public static Vector3 Sky(float u, float v)
    {
        var horizon = new Vector3(0.78f, 0.84f, 0.9f);
        var zenith = new Vector3(0.32f, 0.53f, 0.82f);
        var colour = Vector3.Lerp(horizon, zenith, MathF.Pow(v, 0.6f));
        var cloud = Fractal(u, v * 0.5f, 8, 141, 5);
        var amount = Math.Clamp((cloud - 0.52f) * 4f, 0f, 1f) * Math.Clamp(v * 6f, 0f, 1f) * Math.Clamp((1f - v) * 3f, 0f, 1f);
        return Vector3.Lerp(colour, new Vector3(0.97f, 0.97f, 0.98f), amount * 0.85f);
    }
}
