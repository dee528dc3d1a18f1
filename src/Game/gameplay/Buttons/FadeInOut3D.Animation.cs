/*
 * Update moves the materials, frame by frame, towards colours that other methods have chosen:
 * those set the targets and raise a flag, and the step methods drop the flag on arrival. The fade
 * is stepped before the pulse, so while both run the pulse's colour wins on the frame, icon and
 * bar. The bar's background is left to the fade.
 */
using Engine.Rendering;

public partial class FadeInOut3D
{
    static readonly Color Red = new(1, 0, 0, 1);
    static readonly Color Green = new(0, 1, 0, 1);

    /// <summary>Starts a pulse between the type's colour and the placing colour, unless one already runs.</summary>
    public void Flash(Enumerations.InfoLogType type)
    {
        if (_flash)
            return;
        // _currentColor is left alone, so a pulse sets out from the colour the last one ended on.
        _flash = true;
        _resetFlash = false;
        _flashColor = _flashColorTo = type switch
        {
            Enumerations.InfoLogType.Warning => Red,
            Enumerations.InfoLogType.Info => Green,
            _ => PlacingColor,
        };
    }

    /// <summary>The pulse ends once it is back at the placing colour.</summary>
    public void ResetFlash()
    {
        // Raised even when no pulse runs: the sign then eases to the placing colour once and
        // stops.
        _flash = true;
        _resetFlash = true;
        _flashColorTo = PlacingColor;
    }

    /// <summary>
    /// Alpha is ignored, so the pulse may turn round before its alpha has arrived.
    /// </summary>
    public static bool SameColor(Color a, Color b) =>
        MathF.Abs(a.r - b.r) <= 0.01f && MathF.Abs(a.g - b.g) <= 0.01f && MathF.Abs(a.b - b.b) <= 0.01f;

    protected override void Update()
    {
        if (_fade)
            StepFade();
        if (_flash)
            StepFlash();
    }

    void StepFade()
    {
        // At speed 6 and a 0.05 s frame, k is 0.3: each step covers 30% of what is left. The clamp
        // keeps a long frame from overshooting.
        var k = MathUtil.Clamp(Time.deltaTime * _fadeSpeed, 0, 1);
        Toward(_frame, _frameColorTo, k);
        Toward(_icon, _iconColorTo, k);
        Toward(_progressBarBackground, _progressBarBackgroundColorTo, k);
        Toward(_progressBar, _progressBarColorTo, k);
        // The frame's red channel alone says the fade is over.
        if (MathF.Abs(ColorOf(_frame).r - _frameColorTo.r) > 0.02f)
            return;
        SetColor(_frame, _frameColorTo);
        SetColor(_icon, _iconColorTo);
        SetColor(_progressBarBackground, _progressBarBackgroundColorTo);
        SetColor(_progressBar, _progressBarColorTo);
        _fade = false;
        if (_frameColorTo.a == 0)
            EnableMeshes(false);
    }

    void StepFlash()
    {
        _currentColor = Color.Lerp(_currentColor, _flashColorTo, MathUtil.Clamp(Time.deltaTime * FlashRate, 0, 1));
        WriteFlash(_currentColor);
        if (!SameColor(_currentColor, _flashColorTo))
            return;
        if (_resetFlash && Vector4.DistanceSquared(_flashColorTo, PlacingColor) < 1e-10f)
        {
            WriteFlash(PlacingColor);
            _flash = false;
            return;
        }
        // Arrived at one end, the pulse heads for the other.
        _flashColorTo = _flashColorTo == PlacingColor ? _flashColor : PlacingColor;
    }

    void WriteFlash(Color color)
    {
        foreach (var part in (MeshRenderer?[])[_frame, _icon, _progressBar])
        {
            if (part.Exists() && part.enabled)
                SetColor(part, color);
        }
    }

    static void Toward(MeshRenderer? part, Color target, float k)
    {
        if (part.Exists())
            SetColor(part, Color.Lerp(ColorOf(part), target, k));
    }
}
