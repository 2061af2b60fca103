namespace Marrowvale.Game;

/// <summary>A self-test of a bracket matcher, which writes its workings and its result to the log.</summary>
public sealed class Weight : Component
{
    private const string Sample =
        "(())(()(()())()()(()())())))())()((())())(((()))))())()())()()())()()))(())((((()()(()))())"
        + "(()))))((())()())()))))((())((((()))(())))()((()())))())((((()((()()()()((((()((()))))()))";

    /// <summary>The longest balanced run that the scans find; each scan begins one past the end of the last.</summary>
    public static int LongestValidParentheses(string s)
    {
        var (chars, longest) = (s.ToCharArray(), 0);
        for (var i = 0; i < chars.Length; i++)
        {
            longest = Math.Max(longest, Check(chars, i, out i));
            Log.Write($"{i}");
        }
        return longest;
    }

    /// <summary>The length of the balanced run that begins at an index. Anything but ")" opens a bracket.</summary>
    public static int Check(char[] chars, int startIdx, out int endIdx)
    {
        endIdx = startIdx;
        for (int p = startIdx, depth = 0; p < chars.Length && depth >= 0; p++)
        {
            depth += chars[p] == ')' ? -1 : 1;
            if (depth == 0)
                endIdx = p + 1;
        }
        return endIdx - startIdx;
    }

    protected override void OnStarted() => Log.Write($"{LongestValidParentheses(Sample)}");
}
