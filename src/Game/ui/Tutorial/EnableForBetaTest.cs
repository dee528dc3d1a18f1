/// <summary>Shows its element only in the multiplayer beta.</summary>
public class EnableForBetaTest : Behaviour
{
    protected override void Awake() => gameObject.SetActive(Data.MPBetaRelease);

    protected override void Start() => gameObject.SetActive(Data.MPBetaRelease);
}
