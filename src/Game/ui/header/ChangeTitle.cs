/*
 * Scrambles the title from its present text into a new one. SetString sets the static target, and
 * the component's Update calls Advance each frame until the text has settled, then reports the end
 * through CustomAnimationEndTrigger. The text state is static but the tick timer belongs to the
 * component; Awake drops a running transition and takes the component's own text as current.
 */
using Engine.UI;

/// <summary>
/// The menu's screen title, which scrambles into a new text one character every 0.06 s, random characters filling
/// the unsettled tail. All titles share one transition.
/// </summary>
public class ChangeTitle : Behaviour
{
    const float TickSeconds = 0.06f;

    public string randomChar = "QWERTYUIOPASDFGHJKLZXCVBNM;:?.,1234567890";
    Text? _text;
    float _tick = TickSeconds;
    CustomAnimationEndTrigger? _endTrigger;

    static string _currentString = string.Empty;
    static bool _transition;
    static string _endString = string.Empty;
    static char[] _tempString = [];
    static int _counter;

    static ChangeTitle() => Runtime.ResetCallbacks += () =>
    {
        _currentString = _endString = string.Empty;
        _transition = false;
        _tempString = [];
        _counter = 0;
    };

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        _currentString = _text?.text ?? string.Empty;
        _transition = false;
        _endString = string.Empty;
        _counter = 0;
        _endTrigger = GetComponent<CustomAnimationEndTrigger>() ?? gameObject.AddComponent<CustomAnimationEndTrigger>();
    }

    /// <summary>Starts the transition to <paramref name="newString"/>; an empty text clears the title rather than leaving the last one.</summary>
    public static void SetString(string newString)
    {
        if (newString == _currentString)
            return;
        // During a transition _currentString holds the scrambled text, so asking again for the
        // same target starts over from there.
        _endString = newString;
        _transition = true;
        _tempString = new char[_currentString.Length];
        _counter = 0;
    }

    protected override void Update()
    {
        if (_transition)
            Advance();
        if (_endString.Length > 0 && _text.Exists())
            _text.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA && LocalizationController.IsArabicLetter(_endString[0]);
        if (_endTrigger.Exists())
            _endTrigger.AnimationIsOver = !_transition;
    }

    void Advance()
    {
        if (_tick > 0f)
            _tick -= Time.deltaTime;
        if (_tick <= 0f)
        {
            // Each tick moves the length one step towards the target and settles one more
            // character: "AB" to "MENU" takes four ticks, with lengths 3, 4, 4 and 4.
            if (_tempString.Length != _endString.Length)
                Array.Resize(ref _tempString, _tempString.Length + Math.Sign(_endString.Length - _tempString.Length));
            _counter++;
            _tick = TickSeconds;
        }
        for (var i = 0; i < _tempString.Length; i++)
            _tempString[i] = i < _counter && i < _endString.Length ? _endString[i] : randomChar[GameRandom.Range(0, randomChar.Length)];
        _currentString = new string(_tempString);
        // A longer old text is cut off here: going from 8 characters to 2 ends at the second tick,
        // with 6 still in the array. An empty target ends in the first frame.
        if (_counter >= _endString.Length)
        {
            _currentString = _endString;
            _transition = false;
        }
        if (_text.Exists())
            _text.text = _currentString;
    }
}
