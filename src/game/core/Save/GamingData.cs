/*
 * Counts the run's score, experience, chapters and tool chances, and announces changes through
 * EventSystem. AddExp keeps progressScore below Define.LEVEL_EXP by calling PassChapter whenever
 * the bar fills. Gains, spending and clears mark the dirty recorder shared with GameData, which
 * owns this record, repairs it after loading and clears its daily counts.
 */
namespace Plumbrix.Game;

/// <summary>The saved counters of the run: score, chapter, tool chances and today's counts.</summary>
public sealed class GamingData : IDataClass
{
    public int score;
    public int anyBallChance = 1;
    public int forceBallChance = 1;
    public int chapter = 1;
    public int bestScore;
    public int progressScore;
    public int dailyLevelPassCount;
    public int dailyComboTimes;

    public GamingData() => SetDirtyRecorder(PlayerInfoMgr.dataDirtyRecorder);

    public override void InitWithEmptyData()
    {
        score = bestScore = progressScore = dailyLevelPassCount = dailyComboTimes = 0;
        anyBallChance = forceBallChance = chapter = 1;
    }

    public void AddScore(int amount)
    {
        score += amount;
        // The best score follows the running score upwards; ClearScore leaves it standing.
        bestScore = Math.Max(bestScore, score);
        EventSystem.S.Send(EventID.OnScoreChange);
        SetDataDirty();
    }

    /// <summary>Adds experience; a large gain passes several chapters, each with its own events.</summary>
    public void AddExp(int exp)
    {
        // A negative gain is dropped without an event; zero goes on and still sends OnExpChange.
        if (exp < 0)
        {
            return;
        }

        var sum = progressScore + exp;
        if (sum < Define.LEVEL_EXP)
        {
            progressScore = sum;
        }
        else
        {
            PassChapter();
            // PassChapter has just zeroed progressScore, so the surplus is not counted twice. Were
            // LEVEL_EXP 100, progress 90 plus 130 makes 220: two chapters pass and 20 remains.
            AddExp(sum - Define.LEVEL_EXP);
        }

        EventSystem.S.Send(EventID.OnExpChange);
        SetDataDirty();
    }

    public void ClearScore()
    {
        score = 0;
        EventSystem.S.Send(EventID.OnScoreChange);
        SetDataDirty();
    }

    public void ClearProgress()
    {
        progressScore = 0;
        SetDataDirty();
        EventSystem.S.Send(EventID.OnExpChange);
    }

    public void ClearDailyLevelPassCount()
    {
        dailyLevelPassCount = 0;
        SetDataDirty();
    }

    public void ClearComboTImes()
    {
        dailyComboTimes = 0;
        SetDataDirty();
    }

    public void AddComboTimes()
    {
        dailyComboTimes++;
        SetDataDirty();
    }

    /// <summary>Gives or takes chances; false, with nothing changed, when too few are left to take.</summary>
    public bool AddAnyBallChance(int count) => AddChance(ref anyBallChance, count, EventID.OnUseAnyBall);

    /// <inheritdoc cref="AddAnyBallChance"/>
    public bool AddForceBallChance(int count) => AddChance(ref forceBallChance, count, EventID.OnUseForceBall);

    private bool AddChance(ref int chances, int count, EventID changed)
    {
        // Only taking can fail: with 1 chance left, -1 succeeds and leaves 0, while -2 is refused.
        if (count < 0 && chances + count < 0)
        {
            return false;
        }

        chances += count;
        SetDataDirty();
        EventSystem.S.Send(changed);
        return true;
    }

    private void PassChapter()
    {
        chapter++;
        // The chapter is already raised here: reaching 9 or 10 is reported, 11 to 19 are not, 20
        // is again.
        if (chapter <= 9 || chapter % 10 == 0)
        {
            DataAnalysisMgr.S.CustomEvent("w_stage_unlock", chapter.ToString());
        }

        dailyLevelPassCount++;
        // Sent before progressScore is zeroed, so a handler running inside Send sees the new
        // chapter with the old progress.
        EventSystem.S.Send(EventID.OnLevelUp);
        progressScore = 0;
        SetDataDirty();
    }
}
