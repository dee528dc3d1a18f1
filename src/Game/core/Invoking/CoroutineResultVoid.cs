/// <summary>Carries a routine's failure, if any, back to the caller that created it and passed it in.</summary>
public class CoroutineResultVoid
{
    public Exception? exception;
}
