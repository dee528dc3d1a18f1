/// <summary>The scene-wide limits on visible bullet decals and lit light-shaft holes.</summary>
public class DecailManager : Behaviour
{
    const int MaxLitHoles = 5;

    public static int MaxBulletDecails = 45;

    /// <summary>Kept with the scene; the light-shaft limit is <see cref="MaxLitHoles"/>.</summary>
    public int MaxBulletRayHoles = 10;

    public static Queue<GameObject> BulletDecailsList = new();
    public static List<BulletTexture> MaxBulletRayHolesList = [];

    static DecailManager() => Runtime.ResetCallbacks += () => (MaxBulletDecails, BulletDecailsList, MaxBulletRayHolesList) = (45, new(), []);

    /// <summary>Queues a shown decal; past the limit the oldest goes back to its pool.</summary>
    public static void AddDecal(GameObject decal)
    {
        BulletDecailsList.Enqueue(decal);
        if (BulletDecailsList.Count <= MaxBulletDecails)
            return;
        var oldest = BulletDecailsList.Dequeue();
        if (oldest.Exists())
            oldest.SetActive(false);
    }

    protected override void Start()
    {
        MaxBulletRayHolesList = [];
        transform.SetParent(null);
        transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        transform.localScale = Vector3.One;
    }

    protected override void Update()
    {
        if (MaxBulletRayHolesList.Count <= MaxLitHoles)
            return;
        var oldest = MaxBulletRayHolesList[0];
        MaxBulletRayHolesList.RemoveAt(0);
        if (oldest.Exists())
            oldest.ShutDown();
    }

    protected override void OnDisable()
    {
        BulletDecailsList = new();
        MaxBulletRayHolesList = [];
    }
}
