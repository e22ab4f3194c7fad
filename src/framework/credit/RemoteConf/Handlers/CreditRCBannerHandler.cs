using System.Globalization;

namespace Norvex;

/// <summary>The home screen's banner switch.</summary>
public sealed class CreditRCBannerHandler : CreditRCHandler
{
    public bool isOpenBanner { get; private set; }

    public override void Init(string channelId) =>
        Fetch("banner", ALL_CHANNELS, value => isOpenBanner = int.Parse(value, CultureInfo.InvariantCulture) == 1);
}
