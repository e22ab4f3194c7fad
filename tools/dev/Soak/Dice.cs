namespace Plumbrix.Dev;

/// <summary>The bot's ways of drawing lots. They never touch the game's own random numbers.</summary>
internal static class Dice
{
    public static bool Chance(this Random dice, double share) => dice.NextDouble() < share;

    public static float Between(this Random dice, float least, float most) => least + (dice.NextSingle() * (most - least));

    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    public static Vector2 Point(this Random dice) => new(dice.Between(0, Screen.Width), dice.Between(0, Screen.Height));
}
