using System.Collections;

namespace Norvex;

/// <summary>Makes pictures twinkle, each at its own random pace.</summary>
public partial class StarAnim : Behaviour
{
    /// <summary>With none given, every image on and below the node.</summary>
    [Authored] private Image[] m_Stars = [];

    [Authored] private bool m_IsAutoPlay = true;

    /// <summary>Lets every star light up once and go out.</summary>
    public void ShowOnce() => Flash(delay: 1f, longestRise: 0.5f, longestFall: 1f);

    /// <summary>Flashes the stars again and again, for as long as the node is active.</summary>
    public void ShowLoop()
    {
        StopAllTasks();
        StartTask(FlashForEver());
    }

    protected override void OnCreate()
    {
        if (m_Stars.Length == 0)
        {
            m_Stars = [.. SceneObject.GetAllInChildren<Image>()];
        }

        if (m_IsAutoPlay)
        {
            Array.ForEach(m_Stars, Twinkle);
        }
    }

    private static void Twinkle(Image star) => Tween.Sequence(star)
        .Then(star.TweenFade(0f, RandomHelper.Range(1f, 2f)))
        .Then(star.TweenFade(1f, RandomHelper.Range(0.5f, 2f)))
        .SetDelay(RandomHelper.Range(1f, 4f))
        .SetLoops(-1);

    private IEnumerator FlashForEver()
    {
        while (true)
        {
            Flash(delay: 0.8f, longestRise: 0.3f, longestFall: 0.6f);
            yield return Wait.Seconds(1.8f);
        }
    }

    private void Flash(float delay, float longestRise, float longestFall)
    {
        foreach (Image star in m_Stars)
        {
            Tween.Kill(star);
            Tween.Sequence(star)
                .Then(star.TweenFade(1f, RandomHelper.Range(0.2f, longestRise)))
                .Then(star.TweenFade(0f, RandomHelper.Range(0.5f, longestFall)))
                .SetDelay(delay);
        }
    }
}
