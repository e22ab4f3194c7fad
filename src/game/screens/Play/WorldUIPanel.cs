namespace Plumbrix.Game;

/// <summary>The layer for elements that float over the board; it owns the pool of pop coins.</summary>
public sealed partial class WorldUIPanel : AbstractPanel
{
    private const string CoinPool = "PopCoin";

    [Authored] private WorldUI_PopCoin m_Coin = null!;

    public static WorldUIPanel? S { get; private set; }

    /// <summary>Shows a coin that pays <paramref name="count"/> when it is tapped.</summary>
    public WorldUI_PopCoin AllocateCoin(Vector3 localPos, int count)
    {
        // The pool has no limit, so it always has a coin.
        SceneObject node = SceneObjectPoolMgr.S.Allocate(CoinPool)!;
        node.Transform.SetParent(m_Coin.Transform.Parent);
        node.Transform.LocalEulerAngles = Vector3.Zero;
        node.Transform.LocalPosition = localPos;
        node.SetActive(true);

        WorldUI_PopCoin coin = node.Get<WorldUI_PopCoin>()!;
        coin.Show(count);
        DropCoinMgr.S.AddCoin(coin);
        return coin;
    }

    public void HideCoin(WorldUI_PopCoin coin) => coin.Hide();

    protected override void OnUIInit()
    {
        S = this;
        SceneObjectPoolMgr.S.AddPool(CoinPool, m_Coin.SceneObject, -1, 5);
    }
}
