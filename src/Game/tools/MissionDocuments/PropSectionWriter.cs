using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>The editor's writer of the "Props" section: money objects with their buttons, loose loot, props and drill areas.</summary>
public static class PropSectionWriter
{
    public static JsonObject Props() => new()
    {
        ["MoneyProps"] = MoneyProps(),
        ["MiscProps"] = MiscProps(),
        ["DrillAreas"] = DrillAreas(),
    };

    /// <summary>
    /// One item per money button: on a money object its placement, else the loot in its container. Loot the build
    /// placed that no button holds follows as one more item, so a save does not lose it.
    /// </summary>
    public static List<JsonObject> MoneyProps()
    {
        var items = new List<JsonObject>();
        // Loot held by the level's own buttons follows the money objects, as the document lists them.
        var held = new List<JsonObject>();
        var written = new HashSet<CollectableObject>();
        foreach (var button in EngineObject.FindObjectsOfType<GetMoney3DButton>())
        {
            switch (MissionManager.HasMoneyObject(button))
            {
                case 0:
                    var money = button.GetComponentInParent<CollectableObject>()!;
                    written.Add(money);
                    items.Add(new JsonObject { ["Parent"] = Loot(money), ["Button"] = Button(button) });
                    break;
                case 1:
                    // Loot the level itself holds (no template of the mission's) is the scene's, not the document's.
                    var loot = button.GetMoneyList().Where(c => MissionManager.TemplateNameOf(c.gameObject).Length > 0).ToList();
                    written.UnionWith(loot);
                    if (loot.Count > 0)
                        held.Add(new JsonObject { ["CollObjects"] = loot.Select(Loot).ToList() });
                    break;
            }
        }
        items.AddRange(held);
        var loose = EngineObject.FindObjectsOfType<CollectableObject>()
            .Where(c => !written.Contains(c) && MissionManager.TemplateNameOf(c.gameObject).Length > 0 && c.GetComponentInChildren<GetMoney3DButton>() is null)
            .ToList();
        if (loose.Count > 0)
            items.Add(new JsonObject { ["CollObjects"] = loose.Select(Loot).ToList() });
        return items;
    }

    public static List<JsonObject> MiscProps() =>
        EngineObject.FindObjectsOfType<MissionManagerProp>()
        .Select(p =>
        {
            var prop = p.gameObject;
            MissionJsonValues.KeepForDestruction(prop);
            return new JsonObject
            {
                ["PrefabName"] = MissionManager.TemplateNameOf(prop),
                ["Name"] = prop.name,
                ["Pos"] = MissionJsonValues.Vector(prop.transform.position),
                ["Rot"] = MissionJsonValues.Vector(prop.transform.eulerAngles),
                ["Scale"] = MissionJsonValues.Vector(prop.transform.lossyScale),
            };
        })
        .ToList();

    public static List<JsonObject> DrillAreas() =>
        EngineObject.FindObjectsOfType<CustomTriggerDrill>()
        .Select(d =>
        {
            MissionJsonValues.KeepForDestruction(d.gameObject);
            return MissionJsonValues.Box(d.transform);
        })
        .ToList();

    static JsonObject Loot(CollectableObject loot)
    {
        MissionJsonValues.KeepForDestruction(loot.gameObject);
        var item = new JsonObject { ["PrefabName"] = MissionManager.TemplateNameOf(loot.gameObject) };
        foreach (var (key, value) in MissionJsonValues.Placement(loot.transform.position, loot.transform.eulerAngles))
            item[key] = value;
        return item;
    }

    static JsonObject Button(GetMoney3DButton button)
    {
        var container = button.MoneyContainer.Exists() ? button.MoneyContainer.transform : null;
        return new JsonObject
        {
            ["Pos"] = MissionJsonValues.Vector(button.transform.position),
            ["Rot"] = MissionJsonValues.Vector(button.transform.eulerAngles),
            ["Scale"] = MissionJsonValues.Vector(button.transform.localScale),
            ["Container"] = new JsonObject
            {
                ["Pos"] = MissionJsonValues.Vector(container?.localPosition ?? Vector3.Zero),
                ["Rot"] = MissionJsonValues.Vector(container?.localEulerAngles ?? Vector3.Zero),
                ["Scale"] = MissionJsonValues.Vector(container?.localScale ?? Vector3.One),
            },
        };
    }
}
