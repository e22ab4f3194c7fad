namespace Plumbrix.Game;

/// <summary>A coin that bobs over the board until it is tapped.</summary>
public sealed partial class WorldUI_PopCoin : WorldUIBindPos
{
    private const float BobHeight = 20;

    [Authored] private Button m_BtnCoin = null!;

    private bool m_Clicked;
    private int m_Reward;

    public void Show(int count)
    {
        (m_Reward, m_Clicked) = (count, false);
        Anim.PopInAndBob(Transform, BobHeight);
    }

    public void Hide()
    {
        // A coin in its pool is inactive, and must not go in twice.
        if (SceneObject.ActiveSelf)
        {
            Transform.KillTweens();
            DropCoinMgr.S.ForgetCoin(this);
            SceneObject.SetActive(false);
            SceneObjectPoolMgr.S.Recycle(SceneObject);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_BtnCoin.Clicked += OnClickCoin;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_BtnCoin.ClearListeners();
    }

    private void OnClickCoin()
    {
        if (m_Clicked)
        {
            return;
        }

        m_Clicked = true;
        DropCoinMgr.SubmitDrop(m_Reward);
        DropCoinMgr.S.AddDropGetCount(this);
        Hide();
    }
}
