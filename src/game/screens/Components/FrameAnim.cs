namespace Plumbrix.Game;

/// <summary>Shows a row of sprites one after another.</summary>
public abstract partial class FrameAnim : Behaviour
{
    /// <summary>Called when a play that does not loop has ended; with true when it ran in reverse.</summary>
    public Action<bool>? cbOnSinglePlayFinished;

    [Authored] private Sprite[] mSprites = [];
    [Authored] private float mFrameRate = 30;
    [Authored] private bool mAutoPlay = true;
    [Authored] private bool mLoop;
    [Authored] private bool mReverse;

    private bool m_IsPlaying;
    private int m_Frame;
    private float m_Timer;

    /// <summary>Plays on from the frame that is showing.</summary>
    public void Play(bool reverse) => (mReverse, m_IsPlaying) = (reverse, true);

    public void ResetAndStop()
    {
        (m_Frame, m_IsPlaying) = (0, false);
        if (mSprites is [var first, ..])
        {
            Show(first);
        }
    }

    protected abstract void Show(Sprite sprite);

    protected override void OnFirstFrame()
    {
        if (mAutoPlay)
        {
            Play(reverse: false);
        }
    }

    protected override void OnFrame()
    {
        if (!m_IsPlaying || mSprites.Length == 0)
        {
            return;
        }

        if (m_Timer <= 1 / mFrameRate)
        {
            m_Timer += Time.Delta;
            return;
        }

        m_Timer = 0;
        int next = m_Frame + (mReverse ? -1 : 1);
        if (mLoop || (next >= 0 && next < mSprites.Length))
        {
            m_Frame = (next + mSprites.Length) % mSprites.Length;
            Show(mSprites[m_Frame]);
        }
        else
        {
            m_IsPlaying = false;
            cbOnSinglePlayFinished?.Invoke(mReverse);
        }
    }
}

/// <summary>Animates the image on its node.</summary>
public sealed class ImageFrameAnim : FrameAnim
{
    private Image? m_Image;

    protected override void Show(Sprite sprite) => (m_Image ??= SceneObject.Get<Image>())?.Sprite = sprite;
}

/// <summary>Animates the sprite renderer on its node.</summary>
public sealed class SpriteRenderFrameAnim : FrameAnim
{
    private SpriteRenderer? m_Renderer;

    protected override void Show(Sprite sprite) => (m_Renderer ??= SceneObject.Get<SpriteRenderer>())?.Sprite = sprite;
}
