using Engine.Rendering;
using Engine.Toolkit.Pooling;

/// <summary>
/// The HUD's holder of the enemy compass arrows: it takes them from the misc pool, parents them at its own origin and
/// puts them back when their target goes or the mission ends.
/// </summary>
public class TargetArrowsContainer : Behaviour
{
    public const string ArrowTemplate = "TargetArrowImage";
    const string TemplatePath = "UiElements/" + ArrowTemplate;
    const int PooledArrows = 24;
    static readonly Color ArrowColor = new(1f, 0f, 0f, 0.75f);

    public List<GameObject>? AllArrows;
    public static Camera? CameraForTargetArrows;
    public static Vector3 CameraDirectionForTargetArrows;

    static TargetArrowsContainer() => Runtime.ResetCallbacks += () => (CameraForTargetArrows, CameraDirectionForTargetArrows) = (null, Vector3.Zero);

    /// <summary>The misc pool takes the arrow template with the first arrow asked for; a missing template is logged.</summary>
    static void AddTemplateTo(SpawnPool pool)
    {
        if (Resources.Load<GameObject>(TemplatePath) is { } template)
            ResourceManager.AddToPool(pool, template.transform, PooledArrows, false, PooledArrows);
        else
            Debug.LogError($"Target arrow template \"{TemplatePath}\" is missing.");
    }

    protected override void Awake()
    {
        AllArrows = [];
        CameraForTargetArrows = Camera.main;
        CameraDirectionForTargetArrows = Vector3.Zero;
    }

    protected override void Update()
    {
        if (!CameraForTargetArrows.Exists() && Camera.main.Exists())
            CameraForTargetArrows = Camera.main;
        if (CameraForTargetArrows.Exists())
            CameraDirectionForTargetArrows = CameraForTargetArrows.transform.forward;
        if (MissionManager.MissionEnded && AllArrows is { Count: > 0 })
            RemoveAll();
    }

    protected override void OnDisable() => CameraForTargetArrows = null;

    /// <summary>An arrow from the misc pool that follows <paramref name="target"/>; none without the pool or its template.</summary>
    public TargetArrowNew? AddNewCopTarget(GameObject target)
    {
        if (!ResourceManager.Pool_Miscellaneous.Exists())
            ResourceManager.Pool_Miscellaneous = PoolManager.Get("Misc");
        var pool = ResourceManager.Pool_Miscellaneous;
        if (!pool.Exists())
            return null;
        AllArrows ??= [];
        if (!pool.ContainsPrefabPool(ArrowTemplate))
            AddTemplateTo(pool);
        if (!pool.ContainsPrefabPool(ArrowTemplate) || pool.Spawn(ArrowTemplate) is not { } spawned)
            return null;
        // Room kept for a whole pool of arrows more than it holds, so that a spawn in a fight grows no child list.
        transform.EnsureChildCapacity(transform.childCount + PooledArrows);
        spawned.SetParent(transform, false);
        spawned.localScale = Vector3.One;
        var arrow = spawned.GetComponent<TargetArrowNew>();
        // The arrow keeps its pool name: its target tells which it is, and a name per spawn would be a new text each time.
        arrow?.Instantiate(ArrowColor, target);
        AllArrows.Add(spawned.gameObject);
        return arrow;
    }

    /// <summary>Takes the first listed arrow of <paramref name="target"/> off the list and deactivates it.</summary>
    public void RemoveArrow(GameObject? target)
    {
        if (AllArrows is null)
            return;
        // A plain walk: a predicate would capture the target, a new closure on every kill.
        for (var index = 0; index < AllArrows.Count; index++)
        {
            var item = AllArrows[index];
            if (item.Exists() && item.GetComponent<TargetArrowNew>() is { } arrow && arrow.Target == target)
            {
                PutAway(item);
                AllArrows.RemoveAt(index);
                return;
            }
        }
    }

    public void RemoveAll()
    {
        if (AllArrows is null)
            return;
        foreach (var arrow in AllArrows)
        {
            if (arrow.Exists())
                PutAway(arrow);
        }
        AllArrows.Clear();
    }

    // Back to its pool, switched off, for the next spawn to take: an arrow only switched off stayed the pool's
    // spawned one, so every spawn past the pooled ones made a new arrow and this holder gained a child for good.
    static void PutAway(GameObject arrow)
    {
        var pool = ResourceManager.Pool_Miscellaneous;
        if (pool.Exists() && pool.IsSpawned(arrow.transform))
            pool.Despawn(arrow.transform);
        else
            arrow.SetActive(false);
    }
}
