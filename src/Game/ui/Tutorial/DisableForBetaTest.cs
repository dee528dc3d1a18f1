/// <summary>Hides its element in the multiplayer beta.</summary>
public class DisableForBetaTest : Behaviour
{
    protected override void Awake() => gameObject.SetActive(!Data.MPBetaRelease);

    protected override void Start() => gameObject.SetActive(!Data.MPBetaRelease);
}
