using System.Globalization;

namespace Norvex;

/// <summary>The full-screen ad's cool-down.</summary>
public sealed class CreditRCAdCDHandler : CreditRCHandler
{
    /// <summary>In seconds.</summary>
    public int adCD { get; private set; } = 40;

    public override void Init(string channelId) => Fetch("fullad_cd", ALL_CHANNELS, value => adCD = int.Parse(value, CultureInfo.InvariantCulture));
}
