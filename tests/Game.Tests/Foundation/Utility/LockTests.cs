/*
 * Replays strings of lock operations and compares the final count, locked state and text.
 */
namespace Game.Tests.Foundation.Utility;

public sealed class LockTests
{
    /// <summary>
    /// Pop stops at zero: "++---" counts 1, 2, 1, 0, 0. Override sets the count outright, so "+++T"
    /// ends at 1.
    /// </summary>
    [Theory]
    [InlineData("++---", 0, false)]
    [InlineData("+++-", 2, true)]
    [InlineData("+++T", 1, true)]
    [InlineData("++F", 0, false)]
    [InlineData("F-+", 1, true)]
    public void Push_pop_and_override_count(string steps, int count, bool locked)
    {
        var l = new Lock();
        foreach (char s in steps)
        {
            switch (s)
            {
                case '+': l.Push(); break;
                case '-': l.Pop(); break;
                case 'T': l.Override(true); break;
                case 'F': l.Override(false); break;
            }
        }
        Assert.Equal((count, locked, count.ToString()), (l.Count, l.IsLocked, l.ToString()));
    }
}
