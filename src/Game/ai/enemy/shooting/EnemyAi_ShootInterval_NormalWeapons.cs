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

    // Read once per document text: every enemy of a kind has the same patterns, and the curves are only ever evaluated.
    static readonly ConditionalWeakTable<string, Dictionary<string, List<AnimationCurve>>> Read = [];

    [NonSerialized] bool _filled;

    // A pooled copy was filled while the mission loaded, so its switch-on, often mid-fight, makes nothing here.
    protected override void Awake() => Fill();

    /// <summary>
    /// Fills the lists from the document, once. The lists are filled in place: the container and the aim controls
    /// hold on to them from before this component wakes.
    /// </summary>
    public void Fill()
    {
        if (_filled || string.IsNullOrEmpty(Patterns))
            return;
        _filled = true;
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
        foreach (var (key, curves) in curvesByKey)
        {
            if (ListNamed(key) is { } list)
                list.AddRange(curves);
            else
                Debug.LogError($"Shoot patterns \"{Patterns}\": {GetType().Name} has no list \"{key}\".");
        }
    }

    /// <summary>The curve list the document fills under key; null if there is none.</summary>
    protected virtual List<AnimationCurve>? ListNamed(string key) => key switch
    {
        nameof(Passive) => Passive,
        nameof(Normal) => Normal,
        nameof(Aggressive) => Aggressive,
        _ => null,
    };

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
