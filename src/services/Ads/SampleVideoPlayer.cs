/*
 * Runs one tween from 0 to Seconds and derives the whole picture from its value. Seek moves the
 * progress bar on every call, but touches the ball, the text and the buttons only when the whole
 * second changes. The owner calls Stop when the view closes early.
 */
namespace Plumbrix.Services;

/// <summary>Plays the sample video on the overlay's clock: a ball that grows a level with each second counted down.</summary>
internal sealed class SampleVideoPlayer
{
    private const int Seconds = 5;
    private const float PopSeconds = 0.35f;

    private readonly OverlayView m_View;
    private readonly Slider m_Progress;
    private readonly Tween m_Playback;
    /// <summary>
    /// Starts at a value no second has, so that the first Seek(0) counts as a change and sets up
    /// the opening picture.
    /// </summary>
    private int m_Second = -1;

    public SampleVideoPlayer(OverlayView view, Action ended)
    {
        m_View = view;
        m_Progress = view.Find<Slider>("Progress");
        using StageScope scope = view.Stage.Enter();
        // Linear easing over as many seconds as the range is long makes the tweened value equal to
        // the seconds played.
        m_Playback = Tween.Between(0, Seconds, Seconds, Seek).SetEase(Ease.Linear).OnComplete(ended);
        Seek(0);
    }

    public bool HasEnded => m_Second == Seconds;

    public void Stop() => m_Playback.Kill();

    private void Seek(float time)
    {
        // At time 2.4, for example, the bar stands at 0.48, the second is 2 and the text reads
        // "Reward in 3 s".
        m_Progress.Value = time / Seconds;
        if ((int)time != m_Second)
        {
            m_Second = (int)time;
            ShowBall();
            m_View.Find<Text>("Countdown").Value = HasEnded ? "Reward earned!" : $"Reward in {Seconds - m_Second} s";
            m_View.Find<Button>("BtnMore").SceneObject.SetActive(!HasEnded);
            m_View.Find<Button>("BtnCollect").SceneObject.SetActive(HasEnded);
        }
    }

    private void ShowBall()
    {
        // The upper bound is included, so the template needs the nodes Ball0 to Ball5; Find throws
        // if one is missing.
        for (int second = 0; second <= Seconds; second++)
        {
            Image ball = m_View.Find<Image>("Ball" + second);
            ball.SceneObject.SetActive(second == m_Second);
            if (second == m_Second)
            {
                ball.Transform.LocalScale = Vector3.One * 0.6f;
                ball.Transform.TweenScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
            }
        }
    }
}
