using Engine.UI;

/// <summary>
/// The HUD's scrolling ticker: a queue of texts, each shown a set number of times (−1: until removed), taken in turn
/// by the fields that scroll across the strip one behind the other.
/// </summary>
public class HUDEnemyTextControl : Behaviour
{
    const int Endless = -1;
    const string DownedKey = "MP_Ticker_Downed";
    const string NameMarker = "#NAME%";

    public List<GameObject> TextFields = [];
    public List<RectTransform> _textFieldsTransforms = [];
    public List<Text> _textFieldsTexts = [];
    public List<HUDTextMove> _textMoveScripts = [];
    public List<string> Texts = [];
    public List<int> Iterations = [];
    public int LastUsedIndex;

    protected override void Awake()
    {
        _textFieldsTransforms = [];
        _textFieldsTexts = [];
        _textMoveScripts = [];
        foreach (var field in TextFields)
        {
            _textFieldsTransforms.Add(field.GetComponent<RectTransform>()!);
            _textFieldsTexts.Add(field.GetComponent<Text>()!);
            _textMoveScripts.Add(field.GetComponent<HUDTextMove>() ?? field.AddComponent<HUDTextMove>());
        }
    }

    /// <summary>In a match, a downed teammate is announced until he is up again.</summary>
    public static void AnnounceDowned(string playerName, bool down)
    {
        if (FindObjectOfType<HUDEnemyTextControl>() is not { } ticker)
            return;
        var text = LocalizationController.GetTextValue(DownedKey).Replace(NameMarker, playerName);
        if (down)
            ticker.AddNewText(text, Endless, true);
        else
            ticker.RemoveText(text);
    }

    public void AddNewText(string text, int iterations, bool priority)
    {
        if (priority)
        {
            if (LastUsedIndex < 0)
                LastUsedIndex = 0;
            Texts.Insert(LastUsedIndex, text);
            Iterations.Insert(LastUsedIndex, iterations);
            LastUsedIndex--;
        }
        else
        {
            Texts.Add(text);
            Iterations.Add(iterations);
        }
        FillEmptyFields();
    }

    // The entry whose showing ran out is the one just shown, so that is the one removed: a text never stays queued
    // with no showings left (it would otherwise be shown on every round from then on).
    void FillEmptyFields()
    {
        for (var i = 0; i < _textFieldsTexts.Count && Texts.Count > 0; i++)
        {
            if (!string.IsNullOrEmpty(_textFieldsTexts[i].text))
                continue;
            var last = Texts.Count - 1;
            if (Iterations[last] <= 0 && Iterations[last] != Endless)
                break;
            _textFieldsTexts[i].text = Texts[last];
            if (Iterations[last] != Endless)
                Iterations[last]--;
            LastUsedIndex = (last + 1) % Texts.Count;
            UpdateTextSizeAndPosition(i);
            if (Iterations[last] == 0)
            {
                RemoveAt(last);
                break;
            }
        }
    }

    /// <summary>One pass from the front removes the entries equal to the text, with their counts; the entry that
    /// moves into a removed one's place is passed over.</summary>
    public void RemoveText(string text)
    {
        for (var i = 0; i < Texts.Count; i++)
        {
            if (Texts[i] == text)
                RemoveAt(i);
        }
    }

    void RemoveAt(int index)
    {
        Texts.RemoveAt(index);
        Iterations.RemoveAt(index);
        if (index <= LastUsedIndex)
            LastUsedIndex--;
    }

    /// <summary>Where a field re-entering on the right starts: behind the last field, or at the entry point.</summary>
    public float GetNewPosition()
    {
        if (Texts.Count == 0 || IterationSum() == 0 || _textMoveScripts.Count == 0)
            return HUDTextMove.EntryX;
        var end = RightEnd(_textFieldsTexts.Count - 1);
        return end >= HUDTextMove.EntryX ? end : HUDTextMove.EntryX;
    }

    public void GetNewText(Text field)
    {
        if (Texts.Count == 0)
        {
            field.text = string.Empty;
            return;
        }
        LastUsedIndex = (LastUsedIndex + 1) % Texts.Count;
        field.text = Texts[LastUsedIndex];
        if (Iterations[LastUsedIndex] < 1)
            return;
        Iterations[LastUsedIndex]--;
        if (Iterations[LastUsedIndex] == 0)
        {
            Texts.RemoveAt(LastUsedIndex);
            Iterations.RemoveAt(LastUsedIndex);
            LastUsedIndex--;
        }
    }

    /// <summary>The field that went out first moves behind all others.</summary>
    public void RearrangeTextFields()
    {
        if (TextFields.Count == 0)
            return;
        MoveFirstToEnd(TextFields);
        MoveFirstToEnd(_textFieldsTransforms);
        MoveFirstToEnd(_textFieldsTexts);
        MoveFirstToEnd(_textMoveScripts);
    }

    public void UpdateTextSizeAndPosition(int index)
    {
        var x = index == 0 ? HUDTextMove.EntryX : MathF.Max(HUDTextMove.EntryX, RightEnd(index - 1));
        _textMoveScripts[index].posXValue = x;
        _textMoveScripts[index].Place();
    }

    public int IterationSum() => Iterations.Contains(Endless) ? Endless : Iterations.Sum();

    float RightEnd(int index) => _textMoveScripts[index].posXValue + _textFieldsTexts[index].preferredWidth;

    static void MoveFirstToEnd<T>(List<T> list)
    {
        if (list.Count == 0)
            return;
        var first = list[0];
        list.RemoveAt(0);
        list.Add(first);
    }
}
