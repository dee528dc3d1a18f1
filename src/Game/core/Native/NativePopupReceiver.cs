/// <summary>The scene object a native dialog answers: it reads the answer, calls back once and goes away.</summary>
public abstract class NativePopupReceiver : Behaviour
{
    public Action<MessageResponse>? responseCallback;

    /// <summary>Reads <paramref name="text"/> as a response name in any letter case; a text naming none counts as closed.</summary>
    protected void Answer(string text)
    {
        var name = Enum.GetNames<MessageResponse>().FirstOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        if (name is null)
            Debug.LogWarning($"The native dialog answered \"{text}\", which names no response; it counts as {MessageResponse.CLOSED}.");
        var response = name is null ? MessageResponse.CLOSED : Enum.Parse<MessageResponse>(name);
        try
        {
            responseCallback?.Invoke(response);
        }
        finally
        {
            DestroyImmediate(gameObject);
        }
    }
}
