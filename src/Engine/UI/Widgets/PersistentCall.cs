namespace Engine.UI;

/// <summary>
/// A call a document wires to a widget's event: a method by name on an object of the scene, with an optional text
/// argument. It is data, so a copied widget calls the copy of its target.
/// </summary>
[Serializable]
public sealed class PersistentCall
{
    public GameObject? target;
    public string method = string.Empty;
    public string? argument;

    internal void Invoke()
    {
        if (!target.Exists())
        {
            Debug.LogError($"A wired call to \"{method}\" has no live target.");
            return;
        }
        target.SendMessage(method, argument, requireReceiver: true);
    }
}
