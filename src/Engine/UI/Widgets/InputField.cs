/*
 * Edits one line of text and mirrors it into a label. ActivateInputField starts an edit and
 * selects this object; OnUpdateSelected then applies the frame's keys, and DeactivateInputField
 * ends the edit on Enter, Escape or deselection. Typed characters pass the filters in Append, and
 * SetText alone stores new text, cuts it to the limit, refreshes the label and notifies. The caret
 * index must stay between 0 and the text's length, since insertions and removals use it.
 * LateUpdate draws the blinking caret from this state.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A one-line text field. Clicking it (or selecting it) starts editing: typed characters go in at the caret, checked
/// by the content type or the validation hook and the character limit; Enter or leaving the field ends the edit
/// (<see cref="onEndEdit"/>), Escape ends it and restores the text it started with.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, ISubmitHandler, IUpdateSelectedHandler
{
    /// <summary>
    /// The seconds of one full blink: the caret shows for the first 0.425 and hides for the rest.
    /// </summary>
    const float CaretBlinkRate = 0.85f;

    string textValue = string.Empty;
    Text? textComponentValue;

    [NonSerialized] bool focused;
    /// <summary>
    /// The text as it was when the edit began, for Escape to restore.
    /// </summary>
    [NonSerialized] string originalText = string.Empty;
    /// <summary>
    /// Counts the characters before the caret: 0 is in front of the first one, textValue.Length
    /// behind the last.
    /// </summary>
    [NonSerialized] int caret;
    [NonSerialized] float focusTime;
    [NonSerialized] Image? caretImage;

    public Text? textComponent
    {
        get => textComponentValue;
        set
        {
            textComponentValue = value;
            UpdateLabel();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>0 for no limit.</summary>
    public int characterLimit { get; set; }

    public ContentType contentType { get; set; }

    public bool readOnly { get; set; }

    public Color caretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public int caretWidth { get; set; } = 2;

    /// <summary>When set, decides each typed character instead of the content type.</summary>
    public OnValidateInput? onValidateInput { get; set; }

    public UIEvent<string> onValueChanged { get; set; } = new();

    public UIEvent<string> onEndEdit { get; set; } = new();

    public string text
    {
        get => textValue;
        // Text set from code is cut to the character limit but skips the content type, the
        // validation hook and readOnly, which apply to typing.
        set => SetText(value, true);
    }

    public bool isFocused => focused;

    public int caretPosition
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, textValue.Length);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public void ActivateInputField()
    {
        // Returning when already focused keeps a second click from replacing originalText with
        // half-edited text or moving the caret to the end.
        if (!isActiveAndEnabled || !IsInteractable() || focused)
            return;
        focused = true;
        originalText = textValue;
        caret = textValue.Length;
        focusTime = Time.unscaledTime;
        UpdateLabel();
        // Keys reach the selected object only.
        if (EventSystem.current is { alreadySelecting: false } system && system.currentSelectedGameObject != gameObject)
            system.SetSelectedGameObject(gameObject);
    }

    public void DeactivateInputField()
    {
        if (!focused)
            return;
        // Cleared before the event, so a listener that deselects the field comes back to the early
        // return above and onEndEdit is not raised twice.
        focused = false;
        UpdateLabel();
        onEndEdit.Invoke(textValue);
    }

    public virtual void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    public virtual void OnSubmit(BaseEventData eventData) => ActivateInputField();

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <summary>Reads the frame's typed characters and editing keys while editing.</summary>
    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!focused || EventSystem.inputSource is not { } source)
            return;
        if (source.GetKeyDown(UIKey.Cancel))
        {
            // Restoring raises onValueChanged if the text had changed; onEndEdit then receives the
            // original text.
            SetText(originalText, true);
            DeactivateInputField();
            eventData.Use();
            return;
        }
        if (source.GetKeyDown(UIKey.Submit))
        {
            // Ends the edit but leaves the object selected, so a later submit can start editing
            // again.
            DeactivateInputField();
            eventData.Use();
            return;
        }
        if (!readOnly)
        {
            if (source.GetKeyDown(UIKey.Backspace) && caret > 0)
            {
                // The caret steps back first because Remove takes the index of the character in
                // front of it: "abc" with the caret at 2 becomes "ac" with the caret at 1.
                caret--;
                SetText(textValue.Remove(caret, 1), true, keepCaret: true);
            }
            if (source.GetKeyDown(UIKey.Delete) && caret < textValue.Length)
                SetText(textValue.Remove(caret, 1), true, keepCaret: true);
            foreach (var c in source.inputString)
                Append(c);
        }
        // Outside the readOnly test, so the caret can still be moved through text that cannot be
        // changed.
        if (source.GetKeyDown(UIKey.Left))
            caret = Math.Max(0, caret - 1);
        if (source.GetKeyDown(UIKey.Right))
            caret = Math.Min(textValue.Length, caret + 1);
        if (source.GetKeyDown(UIKey.Home))
            caret = 0;
        if (source.GetKeyDown(UIKey.End))
            caret = textValue.Length;
        eventData.Use();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected override void OnDisable()
    {
        // Drops the focus directly instead of through DeactivateInputField, so disabling the field
        // does not raise onEndEdit.
        focused = false;
        UpdateLabel();
        base.OnDisable();
    }

    protected override void LateUpdate() => UpdateCaret();

    void Append(char c)
    {
        // Newlines and control characters never go into a one-line field.
        if (char.IsControl(c))
            return;
        // Refuses the character here because SetText would cut the end instead: with a limit of 3,
        // typing x in front of "abc" would give "xab".
        if (characterLimit > 0 && textValue.Length >= characterLimit)
            return;
        // The hook replaces the content type check altogether, and either may return a different
        // character from the one typed.
        var accepted = onValidateInput is not null ? onValidateInput(textValue, caret, c) : Validate(textValue, caret, c);
        if (accepted == '\0')
            return;
        SetText(textValue.Insert(caret, accepted.ToString()), true, keepCaret: true);
        caret++;
    }

    /// <summary>
    /// Judges one character against the text around the caret and returns what to insert, or '\0'
    /// to refuse. Unfinished entries such as a lone "-" are allowed, so the text need not parse as
    /// a number.
    /// </summary>
    char Validate(string current, int position, char c)
    {
        switch (contentType)
        {
            case ContentType.IntegerNumber:
                // A digit may not go in front of a leading minus: typing 7 at the start of "-5"
                // would give "7-5".
                if (char.IsAsciiDigit(c))
                    return position == 0 && current.StartsWith('-') ? '\0' : c;
                return c == '-' && position == 0 && !current.Contains('-') ? c : '\0';
            case ContentType.DecimalNumber:
                if (char.IsAsciiDigit(c))
                    return position == 0 && current.StartsWith('-') ? '\0' : c;
                if (c == '-' && position == 0 && !current.Contains('-'))
                    return c;
                // Allows one point, anywhere but in front of a leading minus.
                return c == '.' && !current.Contains('.') && !(position == 0 && current.StartsWith('-')) ? c : '\0';
            case ContentType.Alphanumeric:
                return char.IsLetterOrDigit(c) ? c : '\0';
            case ContentType.Pin:
                return char.IsAsciiDigit(c) ? c : '\0';
            case ContentType.Name:
                // The case follows the preceding character, so typing "mary ANN" gives "Mary Ann".
                if (char.IsLetter(c))
                    return position == 0 || current[position - 1] == ' ' ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c);
                if (c == ' ')
                    return position > 0 && current[position - 1] != ' ' ? c : '\0';
                return c == '\'' && !current.Contains('\'') ? c : '\0';
            case ContentType.EmailAddress:
                if (char.IsAsciiLetterOrDigit(c))
                    return c;
                if (c == '@')
                    return current.Contains('@') ? '\0' : c;
                // Refuses a dot at the start or beside another dot on either side.
                if (c == '.')
                    return position > 0 && current[position - 1] != '.' && (position >= current.Length || current[position] != '.') ? c : '\0';
                return "!#$%&'*+-/=?^_`{|}~".Contains(c) ? c : '\0';
            default:
                return c;
        }
    }

    void SetText(string value, bool notify, bool keepCaret = false)
    {
        value ??= string.Empty;
        // Cut before the comparison below, so a longer text that shortens to the current one
        // raises no event.
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        if (value == textValue)
            return;
        textValue = value;
        // Callers that pass keepCaret manage the caret themselves; otherwise it is pulled back
        // just as far as the new end requires.
        if (!keepCaret)
            caret = Math.Min(caret, value.Length);
        UpdateLabel();
        if (notify)
            onValueChanged.Invoke(value);
    }

    void UpdateLabel()
    {
        if (textComponentValue.Exists())
        {
            // Typed tags must appear as plain characters, or the caret index would not match what
            // the label shows.
            textComponentValue.supportRichText = false;
            // One asterisk per character keeps caret positions valid in the masked text.
            textComponentValue.text = contentType is ContentType.Password or ContentType.Pin ? new string('*', textValue.Length) : textValue;
        }
        if (placeholder.Exists())
            placeholder.enabled = textValue.Length == 0;
    }

    void UpdateCaret()
    {
        var label = textComponentValue;
        // Timed from the focus, so a new edit starts with the caret showing. After 1 second the
        // phase is 0.15, which is below 0.425: visible.
        var visible = focused && label.Exists() && MathUtil.Repeat(Time.unscaledTime - focusTime, CaretBlinkRate) < CaretBlinkRate / 2f;
        if (!visible && caretImage is null)
            return;
        if (caretImage is null || caretImage.IsDestroyed)
        {
            var go = new GameObject("Caret", typeof(RectTransform));
            go.transform.SetParent(label!.transform, false);
            caretImage = go.AddComponent<Image>();
            caretImage.raycastTarget = false;
        }
        caretImage.gameObject.SetActive(visible);
        if (!visible)
            return;
        var at = label!.CaretPosition(caret);
        var height = label.fontSize * 1.1f;
        var rt = caretImage.rectTransform;
        // Anchoring at the label's pivot makes the anchored position count from the origin of the
        // label's local space.
        rt.anchorMin = rt.anchorMax = label.rectTransform.pivot;
        // A fifth of the caret hangs below the position: at font size 20 it is 22 high, with 4.4
        // below and 17.6 above.
        rt.pivot = new Vector2(0.5f, 0.2f);
        rt.sizeDelta = new Vector2(caretWidth, height);
        rt.anchoredPosition = at;
        caretImage.color = caretColor;
    }
}
