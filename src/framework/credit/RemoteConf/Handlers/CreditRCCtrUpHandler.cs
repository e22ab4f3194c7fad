namespace Norvex;

/// <summary>Which showings of a screen use its alternative ad view.</summary>
public sealed class CreditRCCtrUpHandler(string key) : CreditRCHandler
{
    /// <summary>The pattern's period; 0 or less switches it off.</summary>
    public int ctrUpDuration { get; private set; } = 6;

    /// <summary>The alternative showing's place in each period.</summary>
    public int ctrUpStart { get; private set; } = 4;

    /// <summary>Whether the showing of that number, counted from 0, uses the alternative view.</summary>
    public bool IsAlternative(int showing) => ctrUpDuration > 0 && showing % ctrUpDuration == ctrUpStart;

    public override void Init(string channelId) => Fetch(key, channelId, value =>
    {
        if (SplitNumbers<int>(value) is [var duration, var start, ..])
        {
            (ctrUpDuration, ctrUpStart) = (duration, start);
        }
    });
}
