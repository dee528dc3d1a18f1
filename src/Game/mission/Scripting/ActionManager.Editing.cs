using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>The mission editor's operations on the trigger list; i is a trigger index, j an item index.</summary>
public partial class ActionManager
{
    static readonly Regex DecimalNumber = new(@"([0-9]+\.[0-9]+)", RegexOptions.CultureInvariant);

    public static void AddCondition(int i)
    {
        Triggers[i].conditions.Add(TriggerCondition.CreateNewCondition(null, "ConditionAimedAtEnemy"));
        Triggers[i].comboIndexConditions.Add(0);
    }

    /// <summary>Replaces condition j by one of the kind its editor index selects; an index outside the table changes nothing.</summary>
    public static void ChangeCondition(int i, int j)
    {
        var trigger = Triggers[i];
        if (KindName(AllConditions, trigger.comboIndexConditions[j]) is { } name)
            trigger.conditions[j] = TriggerCondition.CreateNewCondition(trigger.conditions[j], "Condition" + name);
    }

    public static void RemoveCondition(int i, int j)
    {
        Triggers[i].conditions.RemoveAt(j);
        Triggers[i].comboIndexConditions.RemoveAt(j);
    }

    public static void AddAction(int i)
    {
        Triggers[i].actions.Add(new TriggerAction());
        Triggers[i].comboIndexActions.Add(0);
    }

    /// <summary>Replaces action j by one of the kind its editor index selects; an index outside the table changes nothing.</summary>
    public static void ChangeAction(int i, int j)
    {
        var trigger = Triggers[i];
        if (KindName(AllActions, trigger.comboIndexActions[j]) is { } name)
            trigger.actions[j] = TriggerAction.CreateNewAction(trigger.actions[j], "Action" + name);
    }

    public static void RemoveAction(int i, int j)
    {
        Triggers[i].actions.RemoveAt(j);
        Triggers[i].comboIndexActions.RemoveAt(j);
    }

    public static void RemoveTrigger(int i) => Triggers.RemoveAt(i);

    /// <summary>The colour of the first four decimal numbers of <paramref name="text"/> (red, green, blue, alpha, each 0 to 1); transparent black, logged, when it holds fewer.</summary>
    public static Color32 GetColorFromString(string text)
    {
        var values = DecimalNumber.Matches(text).Take(4).Select(m => GetColorValue(float.Parse(m.Value, CultureInfo.InvariantCulture))).ToArray();
        if (values.Length < 4)
        {
            Debug.LogError($"\"{text}\" holds fewer than four decimal numbers for a colour.");
            return default;
        }
        return new Color32(values[0], values[1], values[2], values[3]);
    }

    /// <summary>The last segment of a "/"-separated path, without its extension.</summary>
    public static string GetSceneName(string path) => Path.GetFileNameWithoutExtension(path[(path.LastIndexOf('/') + 1)..]);

    static byte GetColorValue(float value) => (byte)Math.Clamp(Math.Round(value * 255, MidpointRounding.ToEven), 0, 255);

    // A header row gives a name that no class carries, so the factories make a plain item of it.
    static string? KindName(string[] table, int index) => index >= 0 && index < table.Length ? table[index] : null;
}
