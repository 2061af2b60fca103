/*
 * Animates a number in a text through a routine that waits, adds a fixed step to _curNum and
 * redraws. The subclasses choose the starting number, the format and, through IsPast, when the
 * count ends. Both start it through CountTo.
 */
namespace Marrowvale.Game;

/// <summary>A text that counts towards a number in even steps.</summary>
public abstract class CountingText : Component
{
    public Text text = null!;

    /// <summary>The steps of a full count.</summary>
    public float times = 1;

    public float duration;

    protected int _curNum;

    private Routine? counting;

    protected void CountTo(int target)
    {
        // Two running counts would both add to _curNum.
        counting?.Stop();
        // Rounding up makes the last step overshoot, not fall short: 0 to 10 with times 4 steps by
        // 3 through 3, 6 and 9, and 12 is then cut to 10.
        counting = StartRoutine(Count(target, (int)MathF.Ceiling((target - _curNum) / times)));
    }

    protected abstract bool IsPast(int target);

    protected abstract string Format(int number);

    private IEnumerator<Wait> Count(int target, int step)
    {
        var isOver = false;
        while (!isOver)
        {
            yield return Wait.Seconds(duration / times);
            _curNum += step;
            // A target at or below the current number gives no positive step, so the count jumps
            // there after one wait.
            isOver = step <= 0 || IsPast(target);
            if (isOver)
                _curNum = target;
            text.Value = Format(_curNum);
        }
    }
}

/// <summary>Counts up from the number that it shows.</summary>
public sealed class IncreaseNumber : CountingText
{
    public void setNum(int num) => text.Value = Format(_curNum = num);

    public void show(int num)
    {
        if (Object.ActiveInScene)
            CountTo(num);
        else
            setNum(num);
    }

    protected override bool IsPast(int target) => _curNum >= target;

    protected override string Format(int number) => $"{number}";
}

/// <summary>Counts seconds up from 0, shown as a clock.</summary>
public sealed class IncreaseTime : CountingText
{
    public void show(int seconds)
    {
        (_curNum, text.Value) = (0, "0");
        CountTo(seconds);
    }

    protected override bool IsPast(int target) => _curNum > target;

    protected override string Format(int number) => NumberUtil.numberToTime(number, 3);
}
