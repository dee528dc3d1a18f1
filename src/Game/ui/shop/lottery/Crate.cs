using System.Globalization;
using Engine.UI;
using static Enumerations;

namespace Lottery;

/// <summary>
/// One slot of the crate list: a tap on a locked crate starts its timer on the device clock, unless another crate of
/// the list is opening; a tap on an opened crate takes it out and empties the slot.
/// </summary>
public class Crate : Behaviour
{
    public CrateType Type;
    public CrateState State;
    public int OpeningTime;
    public Image? _image;
    public Image? StatusImage;
    public Button? _button;
    public Text? StatusText;
    public Sprite? LockedSprite;
    public Sprite? OpeningSprite;
    public Sprite? OpenSprite;

    [NonSerialized] DateTime _openningUntil;

    // The slot shows the crate it was authored with.
    protected override void Start()
    {
        if (State == CrateState.Locked)
            SetCrate(_image.Exists() ? _image.sprite : null);
        else if (State == CrateState.Empty)
            ShowEmpty();
    }

    public void SetCrate(Sprite? sprite)
    {
        if (_image.Exists())
        {
            _image.sprite = sprite;
            _image.color = Color.white;
            _image.gameObject.SetActive(true);
        }
        SetStatusImage(LockedSprite);
        if (_button.Exists())
            _button.enabled = true;
    }

    public void OpenCrate()
    {
        switch (State)
        {
            case CrateState.Locked when CratesContainer.CrateIsOpenning():
                CratesContainer.ShowRewardText(Type, opened: false);
                break;
            case CrateState.Locked:
                OpeningTime = CratesContainer.GetOpenningTime(Type);
                _openningUntil = Now.AddSeconds(OpeningTime);
                State = CrateState.Openning;
                SetStatusImage(OpeningSprite);
                WidgetFill.Set(StatusText, FormatTimeLeft(_openningUntil - Now));
                break;
            case CrateState.Opened:
                State = CrateState.Empty;
                ShowEmpty();
                CratesContainer.ShowRewardText(Type, opened: true);
                break;
        }
    }

    protected override void Update()
    {
        if (State != CrateState.Openning)
            return;
        var left = _openningUntil - Now;
        if (left > TimeSpan.Zero)
        {
            WidgetFill.Set(StatusText, FormatTimeLeft(left));
            return;
        }
        State = CrateState.Opened;
        WidgetFill.Set(StatusText, string.Empty);
        SetStatusImage(OpenSprite);
    }

    static DateTime Now => AppPaused.Clock.GetLocalNow().DateTime;

    static string FormatTimeLeft(TimeSpan left) => left.ToString(@"hh\:mm\:ss\.f", CultureInfo.InvariantCulture);

    // An empty slot shows neither the crate, with its name, nor a status.
    void ShowEmpty()
    {
        if (_image.Exists())
            _image.gameObject.SetActive(false);
        if (StatusImage.Exists())
            StatusImage.gameObject.SetActive(false);
        WidgetFill.Set(StatusText, string.Empty);
    }

    void SetStatusImage(Sprite? sprite)
    {
        if (!StatusImage.Exists())
            return;
        StatusImage.sprite = sprite;
        StatusImage.gameObject.SetActive(sprite is not null);
    }
}
