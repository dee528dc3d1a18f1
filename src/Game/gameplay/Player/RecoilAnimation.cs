
/// <summary>Plays a character's recoil animation when its weapon fires: the player's on layer 8, an enemy's or companion's on layer 2.</summary>
public class RecoilAnimation : Behaviour
{
    public enum CharacterType
    {
        player,
        enemy,
        commpanion,
    }

    const string RecoilState = "Recoil";
    const int PlayerLayer = 8;
    const int AiLayer = 2;

    public PlayerContainer? _playerContainer;
    public EnemyAi_Container? _enemyContainerNew;
    public CompanionAi_Container? _companionAiContainer;
    /// <summary>
    /// Start overwrites this only when it finds a container; otherwise the value already set stays,
    /// which by default is player, the enum's first value.
    /// </summary>
    public CharacterType _characterType;

    /// <summary>
    /// The checks run in rising priority: on an object with both a companion and an enemy
    /// container, the enemy check comes last and wins.
    /// </summary>
    protected override void Start()
    {
        _playerContainer = GetComponent<PlayerContainer>();
        _companionAiContainer = GetComponent<CompanionAi_Container>();
        _enemyContainerNew = GetComponent<EnemyAi_Container>();
        if (_playerContainer.Exists())
            _characterType = CharacterType.player;
        if (_companionAiContainer.Exists())
            _characterType = CharacterType.commpanion;
        if (_enemyContainerNew.Exists())
            _characterType = CharacterType.enemy;
    }

    CharacterContainer? Container => _characterType switch
    {
        CharacterType.player => _playerContainer,
        CharacterType.enemy => _enemyContainerNew,
        _ => _companionAiContainer,
    };

    /// <summary>Plays the recoil once from its start; the amount does not change the animation.</summary>
    public void Recoil(float amount)
    {
        // A disabled container or a missing animator drops the recoil silently, so callers need no
        // checks of their own.
        if (Container is not { } container || !container.Exists() || !container.isActiveAndEnabled || container.Anim is not { } animator || !animator.Exists())
            return;
        if (_characterType == CharacterType.player)
        {
            animator.Play(RecoilState, PlayerLayer, 0f);
            return;
        }
        animator.Play(RecoilState, AiLayer, 0f);
        // The weight stays at 1 after the clip ends, until ResetRecoil lowers it; the player's
        // branch returns earlier and leaves its layer weight alone.
        animator.SetLayerWeight(AiLayer, 1f);
    }

    /// <summary>
    /// Unlike Recoil, this does not ask for an enabled container, so the layer can still be cleared
    /// on a disabled one.
    /// </summary>
    public void ResetRecoil()
    {
        if (_characterType != CharacterType.player && Container is { Anim: { } animator } && animator.Exists())
            animator.SetLayerWeight(AiLayer, 0f);
    }
}
