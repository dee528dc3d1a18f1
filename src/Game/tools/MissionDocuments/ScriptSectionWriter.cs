using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>The editor's writers of the "Triggers" and "DisabledAnimations" sections.</summary>
public static class ScriptSectionWriter
{
    /// <summary>One item per trigger; each condition and action writes itself (see <see cref="TriggerAction.GetJson"/>).</summary>
    public static List<JsonObject> Triggers(bool keepUnboundNames = false) =>
        ActionManager.Triggers
        .Select(t => new JsonObject
        {
            ["Disabled"] = t.Disabled,
            ["Description"] = t.Description,
            ["Actions"] = t.actions.Select(a => a.GetJson(keepUnboundNames)).ToList(),
            ["Conditions"] = t.conditions.Select(c => c.GetJson(keepUnboundNames)).ToList(),
        })
        .ToList();

    /// <summary>The names of the disabled car clips in order; empty without the list.</summary>
    public static List<string> DisabledAnimations() => (MissionManager.DisabledClips ?? []).Select(c => c.name).ToList();
}
