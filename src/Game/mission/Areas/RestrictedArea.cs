/// <summary>Keeps the player inside the playable area: a touched limit fades out, puts the player back and fades in.</summary>
public class RestrictedArea : Behaviour
{
    const string FadeObjectName = "IntroFade";

    public GameObject? StartPosition;

    bool _fade;
    ShowHidePaneleFade? _fadePanel;

    /// <summary>Whether a put-back waits for the screen to be fully faded out.</summary>
    public bool PutBackPending => _fade;

    protected override void Awake()
    {
        var fade = GameObject.Find(FadeObjectName);
        _fadePanel = fade.Exists() ? fade.GetComponent<ShowHidePaneleFade>() : null;
        if (!_fadePanel.Exists())
            Debug.LogError($"RestrictedArea {name}: there is no fade \"{FadeObjectName}\" in the scene; the player is put back without one.");
    }

    public void ResetPosition()
    {
        _fade = true;
        if (_fadePanel.Exists())
            _fadePanel.Show();
    }

    protected override void Update()
    {
        if (!_fade || _fadePanel.Exists() && !_fadePanel.IsShown)
            return;
        PutBack();
        if (_fadePanel.Exists())
            _fadePanel.Hide();
        _fade = false;
    }

    void PutBack()
    {
        if (!StartPosition.Exists())
        {
            Debug.LogError($"RestrictedArea {name} has no start position to put the player back at.");
            return;
        }
        var target = StartPosition.transform.position;
        var player = ResourceManager.PlayerContainer;
        if (player.Exists() && player.NavAgent.Exists())
            player.NavAgent.Warp(target);
        // A standing character's agent does not drive its body, so the body is carried too.
        if (ResourceManager.PlayerGameObject.Exists())
            ResourceManager.PlayerGameObject.transform.position = target;
    }
}
