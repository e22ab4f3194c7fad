namespace Norvex;

/// <summary>The wheel's chances.</summary>
public sealed class CreditWheelData : CreditAccountRecord
{
    private const int FULL_CHANCES = 10;

    public int totalWheelCount;
    public int chance = FULL_CHANCES;

    /// <summary>Spends chances; false, with nothing spent, when there are too few.</summary>
    public bool CalcWheelChance(int count)
    {
        if (count < 0 || count > chance)
        {
            return false;
        }

        chance -= count;
        totalWheelCount += count;
        SetDataDirty();
        return true;
    }

    public void ResetWheel()
    {
        chance = FULL_CHANCES;
        SetDataDirty();
    }
}
