namespace Plumbrix.Game;

/// <summary>A reward of a whole amount that waits for its doubling video to end.</summary>
public interface IGetPropertyHolder
{
    BigInteger reward { get; set; }

    int multipleRate { get; set; }

    /// <summary>Reopens the reward panel, and credits what the video earned.</summary>
    void ShowPropertyPanel();
}

/// <summary>A reward of pieces, which come in fractions, that waits for its doubling video to end.</summary>
public interface IGetPropertyHolderOfDouble
{
    double reward { get; set; }

    /// <summary>Reopens the reward panel, and credits the pieces a second time.</summary>
    void ShowPropertyPanel();
}
