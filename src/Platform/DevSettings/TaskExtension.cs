namespace Platform.DevSettings;

public static class TaskExtension
{
    /// <summary>Runs <paramref name="continuation"/> on the main thread inside a frame once the task has finished.</summary>
    public static void ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation) =>
        task.ContinueWith(done => PlatformDelivery.After(0f, () => continuation(done)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
