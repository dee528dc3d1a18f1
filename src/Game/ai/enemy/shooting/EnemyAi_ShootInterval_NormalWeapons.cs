using System.Runtime.CompilerServices;
using Engine.Toolkit.MiniJson;

/// <summary>
/// An enemy's burst patterns per shoot type: each burst picks one curve, fires while it is above 0.5 and lasts to its
/// last key. The curves come from the pattern document the template names; every list of it runs in parallel.
/// </summary>
public class EnemyAi_ShootInterval_NormalWeapons : Behaviour
{
    /// <summary>The pattern document under resources/, e.g. "ShootPatterns/Pistol".</summary>
    public string Patterns = string.Empty;

    [NonSerialized] public List<AnimationCurve> Passive = [];
    [NonSerialized] public List<AnimationCurve> Normal = [];
    [NonSerialized] public List<AnimationCurve> Aggressive = [];

    // Read once per document text: every enemy of a kind switches on with the same patterns, often mid-fight, and
    // the curves are only ever evaluated.
    static readonly ConditionalWeakTable<string, Dictionary<string, List<AnimationCurve>>> Read = [];

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(Patterns))
            return;
        if (Resources.Load<TextAsset>(Patterns) is not { } document)
        {
            Debug.LogError($"Shoot patterns \"{Patterns}\" are missing; {name} has no bursts.");
            return;
        }
        if (!Read.TryGetValue(document.text, out var curvesByKey))
        {
            if (Json.Deserialize(document.text) is not Dictionary<string, object?> lists)
            {
                Debug.LogError($"Shoot patterns \"{Patterns}\": the document is not an object.");
                return;
            }
            curvesByKey = lists.ToDictionary(l => l.Key, l => ReadCurves(l.Value, l.Key));
            Read.AddOrUpdate(document.text, curvesByKey);
        }
        var known = Lists().ToList();
        foreach (var (key, list) in known)
        {
            if (curvesByKey.TryGetValue(key, out var curves))
                list.AddRange(curves);
        }
        foreach (var key in curvesByKey.Keys.Except(known.Select(l => l.Key)))
            Debug.LogError($"Shoot patterns \"{Patterns}\": {GetType().Name} has no list \"{key}\".");
    }

    /// <summary>The curve lists the document fills, by their key.</summary>
    protected virtual IEnumerable<KeyValuePair<string, List<AnimationCurve>>> Lists() =>
    [
        new(nameof(Passive), Passive), new(nameof(Normal), Normal), new(nameof(Aggressive), Aggressive),
    ];

    // A curve is a list of [time, value] keys; a bad curve is left out and logged.
    List<AnimationCurve> ReadCurves(object? curves, string key)
    {
        var list = new List<AnimationCurve>();
        var items = curves as List<object?> ?? [];
        for (var i = 0; i < items.Count; i++)
        {
            var curve = new AnimationCurve();
            foreach (var pair in items[i] as List<object?> ?? [])
            {
                if (pair is List<object?> { Count: 2 } tv && Number(tv[0]) is { } time && Number(tv[1]) is { } value)
                    curve.AddKey(time, value);
            }
            if (curve.length == 0)
                Debug.LogError($"Shoot patterns \"{Patterns}\": {key} curve {i} is not a list of [time, value] keys.");
            else
                list.Add(curve);
        }
        return list;
    }

    static float? Number(object? value) => value switch
    {
        double d => (float)d,
        long l => l,
        int n => n,
        _ => null,
    };
}
