using Engine.Rendering;
using Engine.SceneManagement;

/// <summary>
/// The dream distortion on the player's object: a tinted distortion mesh follows the player's look while the screen
/// slowly fades to white, then a scene is loaded in place of the current one.
/// </summary>
public class DistortionDream : Behaviour
{
    public const string WhiteFadeName = "FadeScreenWhite";
    const float WhiteFadeDelay = 2f;

    internal bool _dream;
    internal float _alpha;
    internal string? _levelToLoad;
    public Transform? PlayerLookTransform;
    MeshRenderer? _distortionMeshRenderer;
    GameObject? _whiteFade;
    FadeScreenControl? _whiteFadeScript;

    /// <summary>Starts the dream; when the screen is white, <paramref name="level"/> replaces the current scene.</summary>
    public void DreamFadeAndLoad(string level)
    {
        gameObject.SetActive(true);
        _levelToLoad = level;
        _dream = true;
        Debug.Log("DistortionDream: dreaming, then loading " + level);
        _whiteFade?.SendMessage(nameof(FadeScreenControl.SlowFadeInwithDelay), WhiteFadeDelay, requireReceiver: false);
    }

    protected override void Start()
    {
        _distortionMeshRenderer = GetComponentInChildren<MeshRenderer>();
        _whiteFade = GameObject.Find(WhiteFadeName);
        _whiteFadeScript = _whiteFade?.GetComponent<FadeScreenControl>();
        if (!_dream)
            gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_dream)
        {
            _alpha = MathUtil.Lerp(_alpha, 0.5f, 3f * Time.deltaTime);
            _distortionMeshRenderer?.material.SetColor("_TintColor", new Color(1f, 1f, 1f, _alpha));
        }
        if (PlayerLookTransform.Exists())
        {
            transform.position = PlayerLookTransform.position;
            transform.rotation = PlayerLookTransform.rotation;
        }
        if (_whiteFadeScript.Exists() && _whiteFadeScript.IsFadeIn() && _levelToLoad is not null)
        {
            var level = _levelToLoad;
            _levelToLoad = null;
            SceneManager.LoadScene(level);
        }
    }
}
