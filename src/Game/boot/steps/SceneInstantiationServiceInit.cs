/// <summary>Start-up step: from here on every scene load gets the objects of the instantiation groups.</summary>
public class SceneInstantiationServiceInit : IInitialization
{
    public override void Init(Action<bool> onCompletedCallback)
    {
        SceneInstantiationService.Init();
        onCompletedCallback(true);
    }
}
