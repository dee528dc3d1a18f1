/// <summary>Carries a routine's outcome back to the caller that created it and passed it in.</summary>
public class CoroutineResult<T>
{
    public T? result;
    public Exception? exception;
}
