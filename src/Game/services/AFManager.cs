/// <summary>The attribution service's hooks; this build sends nothing to it.</summary>
public static class AFManager
{
    public static void LogLoadingFlowStep(LoadingFlow step, string extra = "")
    {
    }
}
