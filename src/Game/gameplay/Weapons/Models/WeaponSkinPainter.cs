using Engine.Rendering;

/// <summary>
/// Gives each mounted part of a weapon the skin material named for it (the third "_" field of the material's name):
/// the rail, barrel, muzzle, stock, sight, grips and magazine, then the body with its hammers and loader. Parts of the
/// shared "Multi" entries keep their own look.
/// </summary>
public static class WeaponSkinPainter
{
    const string SharedOwner = "Multi";
    const string HammerMark = "Hammer";

    enum Part { Rail, Barrel, Muzzle, Stock, Sight, Grip, Grip2, Magazine, Body }

    public static void Paint(WeaponParts parts, List<Material?> materials)
    {
        var chosen = new Dictionary<Part, Material>();
        for (var i = 0; i < materials.Count; i++)
        {
            if (materials[i] is not { } material)
            {
                Debug.Log($"Material is null: {i}/{materials.Count}");
                continue;
            }
            if (PartOf(material.name, parts) is { } part && Mounted(parts, part).Exists())
                chosen[part] = material;
        }

        PaintPart(parts.Rail, chosen, Part.Rail, ownerTest: false);
        foreach (var part in new[] { Part.Barrel, Part.Muzzle, Part.Stock, Part.Sight, Part.Grip, Part.Grip2, Part.Magazine })
            PaintPart(Mounted(parts, part), chosen, part, ownerTest: true);
        if (parts.Magazine.Exists() && chosen.TryGetValue(Part.Magazine, out var magazine))
        {
            foreach (var hammer in parts.Magazine.GetComponentsInChildren<Renderer>(true).Where(r => r.gameObject.name.Contains(HammerMark, StringComparison.Ordinal)))
                hammer.sharedMaterial = magazine;
        }

        if (parts.Body.Exists() && chosen.TryGetValue(Part.Body, out var body))
        {
            PaintPart(parts.Body, chosen, Part.Body, ownerTest: false);
            foreach (var hammer in parts.HammerGO.Where(h => h.Exists()))
                Apply(hammer, body);
            if (parts.Loader.Exists())
                Apply(parts.Loader, body);
        }

        foreach (var counter in parts.GetComponentsInChildren<ResourceReferenceCounter>(true))
            counter.Refresh();
    }

    // The material's part text picks the slot; a first front rail falls back to the second when no grip is mounted.
    static Part? PartOf(string materialName, WeaponParts parts)
    {
        var fields = materialName.Split('_');
        if (fields.Length < 3)
            return null;
        var text = fields[2];
        return text switch
        {
            "Barrel" => Part.Barrel,
            "Muzzle" => Part.Muzzle,
            "Magazine" => Part.Magazine,
            "Stock" => Part.Stock,
            "Sight" => Part.Sight,
            "Body" => Part.Body,
            "Rail Renderer" => Part.Rail,
            _ when text.Contains("Front Rail", StringComparison.Ordinal) =>
                text.Split('-') is [_, "1", ..] && parts.Grip.Exists() ? Part.Grip : Part.Grip2,
            _ => null,
        };
    }

    static GameObject? Mounted(WeaponParts parts, Part part) => part switch
    {
        Part.Rail => parts.Rail,
        Part.Barrel => parts.Barrel,
        Part.Muzzle => parts.Silencer,
        Part.Stock => parts.Stock,
        Part.Sight => parts.Scope,
        Part.Grip => parts.Grip,
        Part.Grip2 => parts.Grip2,
        Part.Magazine => parts.Magazine,
        _ => parts.Body,
    };

    static void PaintPart(GameObject? target, Dictionary<Part, Material> chosen, Part part, bool ownerTest)
    {
        if (!target.Exists() || !chosen.TryGetValue(part, out var material))
            return;
        if (ownerTest && target.name.Split('_')[0].Contains(SharedOwner, StringComparison.Ordinal))
            return;
        Apply(target, material);
    }

    // A part drawn by its own renderer takes the material there; a part built of pieces paints every piece.
    static void Apply(GameObject target, Material material)
    {
        if (target.GetComponent<Renderer>() is { } own)
        {
            own.sharedMaterial = material;
            return;
        }
        foreach (var piece in target.GetComponentsInChildren<Renderer>(true))
            piece.sharedMaterial = material;
    }
}
