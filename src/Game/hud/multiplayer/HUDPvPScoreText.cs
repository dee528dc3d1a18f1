using System.Collections;

/// <summary>A score or clock pop: the object jumps to twice its size and eases back toward it.</summary>
public class HUDPvPScoreText : Behaviour
{
    const float PopScale = 2f;
    const float Ease = 5f;
    const float Settled = 1.05f;

    public void SetTextAnimationText()
    {
        if (gameObject.activeInHierarchy)
            StartRoutine(Pop());
    }

    IEnumerator Pop()
    {
        transform.localScale = new Vector3(PopScale, PopScale, PopScale);
        while (transform.localScale.X > Settled)
        {
            yield return null;
            transform.localScale = Vector3.Lerp(transform.localScale, Vector3.One, Math.Clamp(Ease * Time.deltaTime, 0f, 1f));
        }
        yield return null;
    }
}
