public partial class MissionManager
{
    const string GoToDestinationTemplate = "Movement/GoToDestination";
    const string EscapeDestinationTemplate = "Movement/EscapeDestination";

    /// <summary>Finds the go-to destination in the scene, or creates it from its template with its document place and box triggers.</summary>
    public static void InstantiateGoToDestination(ObjectiveGoTo objArg)
    {
        if (objArg.Destination is not null)
            return;
        objArg.Destination = FindOrCreateDestination(objArg.DestinationGameObjectName, GoToDestinationTemplate,
            objArg.DestinationPosition, objArg.DestinationRotation, objArg.DestinationScale, out var created);
        if (created)
            objArg.AddColliders();
    }

    /// <summary>As <see cref="InstantiateGoToDestination"/>, for the team form.</summary>
    public static void InstantiateGoToMPDestination(ObjectiveGoToMP objArg)
    {
        if (objArg.Destination is not null)
            return;
        objArg.Destination = FindOrCreateDestination(objArg.DestinationGameObjectName, GoToDestinationTemplate,
            objArg.DestinationPosition, objArg.DestinationRotation, objArg.DestinationScale, out var created);
        if (created)
            objArg.AddColliders();
    }

    /// <summary>Finds the escape destination in the scene, or creates it from the template its name's size selects.</summary>
    public static void InstantiateEscapeDestination(ObjectiveEscape objArg) =>
        objArg.Destination ??= FindOrCreateDestination(objArg.DestinationGameObjectName, EscapeTemplate(objArg.DestinationGameObjectName),
            objArg.DestinationPosition, objArg.DestinationRotation, objArg.DestinationScale, out _);

    /// <summary>As <see cref="InstantiateEscapeDestination"/>, for the team form.</summary>
    public static void InstantiateEscapeMPDestination(ObjectiveEscapeMP objArg) =>
        objArg.Destination ??= FindOrCreateDestination(objArg.DestinationGameObjectName, EscapeTemplate(objArg.DestinationGameObjectName),
            objArg.DestinationPosition, objArg.DestinationRotation, objArg.DestinationScale, out _);

    // The objective's own look-ups come first, then the destination of the four kinds that lead to a place.
    static void FindObjectivesObjects()
    {
        foreach (var objective in Objectives!)
        {
            objective.FindObjects();
            switch (objective)
            {
                case ObjectiveGoTo goTo when objective.GetType() == typeof(ObjectiveGoTo):
                    InstantiateGoToDestination(goTo);
                    break;
                case ObjectiveGoToMP goToMP when objective.GetType() == typeof(ObjectiveGoToMP):
                    InstantiateGoToMPDestination(goToMP);
                    break;
                case ObjectiveEscape escape when objective.GetType() == typeof(ObjectiveEscape):
                    InstantiateEscapeDestination(escape);
                    break;
                case ObjectiveEscapeMP escapeMP when objective.GetType() == typeof(ObjectiveEscapeMP):
                    InstantiateEscapeMPDestination(escapeMP);
                    break;
            }
        }
    }

    static string EscapeTemplate(string name) =>
        name.Contains("Small", StringComparison.Ordinal) ? EscapeDestinationTemplate + "_Small"
        : name.Contains("Medium", StringComparison.Ordinal) ? EscapeDestinationTemplate + "_Medium"
        : EscapeDestinationTemplate;

    // A scene object of that name keeps its own place and size; a created one goes with its scene, unrecorded.
    static GameObject? FindOrCreateDestination(string name, string template, Vector3 position, Vector3 euler, Vector3 scale, out bool created)
    {
        created = false;
        var found = string.IsNullOrEmpty(name) ? null : GameObject.Find(name);
        if (found.Exists())
            return found;
        var destination = MissionTemplates.Instantiate(template, "Destination \"" + name + "\"");
        if (destination is null)
            return null;
        created = true;
        destination.name = name;
        destination.transform.position = position;
        destination.transform.localScale = scale;
        destination.transform.eulerAngles = euler;
        return destination;
    }
}
