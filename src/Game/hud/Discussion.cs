using Assets.DataModels;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The dialogue lines at the bottom centre of the mission HUD, stacked upward 60 canvas units apart from just above
/// the controls' bottom row; when a line's time runs out the stack closes up.
/// </summary>
public class Discussion : Behaviour
{
    const string LineTemplate = "DefaultConversation";
    const string TutorialMarker = "Tutorial";
    const float LineSpacing = 60f;
    // Just above the throwables; the line is narrow enough to pass between the aim and fire buttons.
    const float FirstLine = 160f;

    // Each shown line's speaker, text and time left, bottom first.
    readonly List<(string Speaker, string Text, Conversation Line)> _con = [];
    readonly List<GameObject> _conGo = [];
    int _conversationIndex;
    int _dialogPositionIndex;

    /// <summary>The lines on show, bottom first.</summary>
    public IReadOnlyList<Conversation> Lines => _con.Select(c => c.Line).ToList();

    public void ShowText(string speaker, string text, float duration, bool relayout)
    {
        var settings = MetaData.Config?.DebugInGame;
        if (GetDataControl.PlayerDataReceived && settings is { ShowWaveText: 0 })
            return;
        if (MissionManager.MissionName?.Contains(TutorialMarker, StringComparison.Ordinal) == true)
            return;
        if (ResourceManager.Pool_Miscellaneous?.Spawn(LineTemplate) is not { } spawned)
            return;
        var lineObject = spawned.gameObject;
        lineObject.transform.SetParent(transform, false);
        lineObject.transform.localScale = Vector3.One;
        lineObject.SetActive(true);
        lineObject.name = "con + " + speaker + " - " + text;
        _conGo.Add(lineObject);
        var line = lineObject.GetComponent<Conversation>() ?? lineObject.AddComponent<Conversation>();
        line.ShowText(speaker, text, duration);
        var place = relayout ? _dialogPositionIndex : _conversationIndex;
        if (!relayout)
        {
            _con.Add((speaker, text, line));
            _conversationIndex++;
        }
        else
        {
            var index = _dialogPositionIndex;
            _con[index] = (speaker, text, line);
        }
        lineObject.transform.position = AboveBottomCentre(place * LineSpacing + FirstLine);
    }

    /// <summary>A line about the mission's inner workings (waves, objectives), for developers only.</summary>
    public void ShowDeveloperText(string text, float duration)
    {
        if (Data.ShowsDeveloperInfo())
            ShowText(string.Empty, text, duration, false);
    }

    /// <summary>Appends a line to the stack without showing it.</summary>
    public void AddDialog(Conversation line) => _con.Add((string.Empty, string.Empty, line));

    /// <summary>A line's time ran out: only that line leaves the stack, and the rest close up.</summary>
    public void RemoveDialog(Conversation line)
    {
        var index = _con.FindIndex(c => c.Line == line);
        if (index < 0)
        {
            Hide(line.gameObject);
            return;
        }
        _con.RemoveAt(index);
        RearrangeDialogs();
    }

    public void RearrangeDialogs()
    {
        foreach (var shown in _conGo)
            Hide(shown);
        _conGo.Clear();
        _conversationIndex = _dialogPositionIndex = 0;
        // The time left is read before any line is shown again: the pool hands the hidden line objects out anew.
        var remaining = _con.Select(c => (c.Speaker, c.Text, c.Line.ShowDuration)).ToList();
        foreach (var (speaker, text, duration) in remaining)
        {
            ShowText(speaker, text, duration, true);
            _dialogPositionIndex++;
            _conversationIndex++;
        }
    }

    // A point on the canvas's vertical centre line, that many canvas units above its bottom edge, so the lines scale
    // with the controls they stand over; without a canvas the units are screen pixels.
    Vector3 AboveBottomCentre(float height)
    {
        if (GetComponentInParent<Canvas>()?.rootCanvas.GetComponent<RectTransform>() is not { } canvas)
            return new Vector3(Screen.width / 2f, height, 0);
        var rect = canvas.rect;
        var local = new Vector2((0.5f - canvas.pivot.X) * rect.width, height - canvas.pivot.Y * rect.height);
        return canvas.transform.TransformPoint(new Vector3(local, 0));
    }

    // A shown line goes back to the pool it came from.
    static void Hide(GameObject line)
    {
        if (!line.Exists())
            return;
        if (ResourceManager.Pool_Miscellaneous is { } pool && pool.IsSpawned(line.transform))
            pool.Despawn(line.transform);
        else
            line.SetActive(false);
    }
}
