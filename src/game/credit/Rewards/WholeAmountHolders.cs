namespace Plumbrix.Game;

/// <summary>A reward that the server has on record, and multiplies when asked to.</summary>
public abstract class MissionPropertyHolder : IGetPropertyHolder
{
    public BigInteger reward { get; set; } = 0;

    public int multipleRate { get; set; }

    public string? missionId { get; set; }

    public string? recordId { get; set; }

    /// <summary>The reward panel's arguments. Their multiple is 1, so that the offer is not made again.</summary>
    protected abstract object?[] PanelArgs { get; }

    public void ShowPropertyPanel()
    {
        UIMgr.S.OpenTopPanel(CreditUI.GetPropertyPanel, null, PanelArgs);
        if (multipleRate > 1)
        {
            CreditServerMgr.S.MissionSubmitMultple(missionId, recordId, multipleRate);
        }
    }
}

/// <summary>Holds gold beans.</summary>
public sealed class GetCoinPropertyHolder : MissionPropertyHolder
{
    protected override object?[] PanelArgs => [PropertyType.Coin, reward * multipleRate, 1, missionId, recordId];
}

/// <summary>Holds items, with the name of their picture.</summary>
public sealed class GetItemPropertyHolder : MissionPropertyHolder
{
    public string? icon { get; set; }

    protected override object?[] PanelArgs => [PropertyType.Item, reward * multipleRate, 1, missionId, recordId, icon];
}

/// <summary>Holds game tokens. The video earns the same amount once more, whatever the multiple.</summary>
public sealed class GetGameTokenPropertyHolder : IGetPropertyHolder
{
    public BigInteger reward { get; set; } = 0;

    public int multipleRate { get; set; }

    public void ShowPropertyPanel()
    {
        UIMgr.S.OpenTopPanel(CreditUI.GetPropertyPanel, null, PropertyType.GameToken, reward);
        CreditEvents.OnCreditAddGameToken.Send(reward.ToString());
        CreditLocalInfoMgr.data.DoAdBonus();
    }
}
