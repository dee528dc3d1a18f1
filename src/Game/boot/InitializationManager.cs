/// <summary>
/// Brings the outside services up one step at a time, in a fixed order. A failed step runs again at once; from its
/// fourth failure in a row a one-button dialog explains the problem before the next try. Removes itself when done.
/// </summary>
public class InitializationManager : Behaviour
{
    const int MAX_RETRIES = 3;

    public List<GameObject> _objectsToInitialize = [];

    readonly LinkedList<IInitialization> _systems = new();
    LinkedListNode<IInitialization>? _currentSystem;

    protected override void Awake()
    {
        foreach (var template in _objectsToInitialize)
            EngineObject.Instantiate(template);
        foreach (var step in CreateSteps())
            _systems.AddLast(step);
        _currentSystem = _systems.First;
        _currentSystem?.Value.Init(OnCompleted);
    }

    /// <summary>The steps in the order they run.</summary>
    protected virtual IEnumerable<IInitialization> CreateSteps() =>
    [
        new InternetCheckInit(),
        new ATTrackingInit(),
        new AdvertisingIdInit(),
        new AppsflyerInit(),
        new FirebaseInit(),
        new HelpshiftInit(),
        new GamesparksAvailableInit(),
        new GameSparksAvailableMonitor(),
        new NotificationCenterInit(),
        new FacebookSDKInit(),
        new MaxMediationInit(),
        new JsonConvertInit(),
        new SceneInstantiationServiceInit(),
        new LoadingSceneInit(),
    ];

    void OnCompleted(bool success)
    {
        // An SDK may answer after start-up has moved on (a late second callback): there is no step left to report for.
        if (_currentSystem is null)
        {
            Debug.LogWarning("A start-up step reported after every step had finished; ignored.");
            return;
        }
        var step = _currentSystem.Value;
        if (success)
            Succeeded(step);
        else if (step.InitFailed() <= MAX_RETRIES)
            step.Init(OnCompleted);
        else
            AndroidMessagePopup.Create(step.GetErrorTitle(), step.GetErrorMessage(), "Retry", _ =>
            {
                step.Reset();
                step.Init(OnCompleted);
            });
    }

    void Succeeded(IInitialization step)
    {
        Debug.Log("Initialized " + step.GetType().Name);
        _currentSystem = _currentSystem!.Next;
        if (_currentSystem != null)
        {
            _currentSystem.Value.Init(OnCompleted);
            return;
        }
        Debug.Log("All systems initialized. Destroying gameobject");
        try
        {
            AnalyticsHelper.LogGameStarted("SCRATCH");
            AnalyticsHelper.LogClientDevice();
            AppsFlyerSetup.Instance?.LogAttributionData();
        }
        catch (Exception e)
        {
            // The start-up is done either way; the manager then stays behind, idle.
            Debug.LogWarning("Start-up analytics failed: " + e.Message);
            return;
        }
        EngineObject.DestroyImmediate(gameObject);
    }
}
