/// <summary>
/// The promotion clip of a popup, played as a loop of slides: each slide shows for a fixed time, the next replaces
/// it, and the last leads back to the first. Playing always starts at the first slide.
/// </summary>
public class PromoVideo : Behaviour
{
    public List<GameObject> Slides = [];
    public float SlideSeconds = 2f;

    int _slide;
    Routine? _playing;

    public int Slide => _slide;

    public bool IsPlaying => _playing is not null;

    public void Play()
    {
        Stop();
        ShowSlide(0);
        _playing = StartRoutine(Loop());
    }

    public void Stop()
    {
        StopRoutine(_playing);
        _playing = null;
    }

    System.Collections.IEnumerator Loop()
    {
        while (Slides.Count > 1)
        {
            yield return new WaitForSecondsRealtime(SlideSeconds);
            ShowSlide((_slide + 1) % Slides.Count);
        }
    }

    void ShowSlide(int index)
    {
        _slide = index;
        for (var i = 0; i < Slides.Count; i++)
            if (Slides[i].Exists())
                Slides[i].SetActive(i == index);
    }
}
