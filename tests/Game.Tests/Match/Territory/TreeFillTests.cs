/*
 * Checks how a tree's fill, the seat whose pee is on it and the capture result change over one pee
 * step or one claim, without running the game. Each case builds a TreeFill from a starting fill,
 * pee seat, owner and capacity, applies Pee or Claim once, then compares the fill, the pee seat
 * and the returned capture flag. Drain is tested both alone and as the source of the amount passed
 * to Pee. The owner after a capture is not asserted.
 */
namespace Game.Tests.Match.Territory;

/// <summary>The arithmetic of one pee step and of a poo's claim, case by case (capacity 100).</summary>
public sealed class TreeFillTests
{
    /// <summary>
    /// Seat -1 stands for nobody. A rival's amount is subtracted first, and only what passes 0
    /// becomes its own: 1 less 2 leaves 1 for seat 2. At exactly 0 the old pee seat stays recorded
    /// until the next pee. Capture starts just below capacity: 98 + 1.95 captures, 98 + 1.94 does
    /// not. What exceeds capacity carries over, so 99 + 3 restarts at 2. An owner on its own tree
    /// is capped at 100 and captures nothing.
    /// </summary>
    public static TheoryData<string, float, int, int, int, float, float, int, bool> PeeCases => new()
    {
        // name, fill, pee seat, owner, seat, amount -> fill, pee seat, captured
        { "the first pee on an empty neutral tree is the seat's", 0f, -1, -1, 1, 2f, 2f, 1, false },
        { "a seat adds to its own pee", 30f, 1, -1, 1, 2f, 32f, 1, false },
        { "a rival drains the other seat's pee", 30f, 1, -1, 2, 2f, 28f, 1, false },
        { "a drain past 0 carries the rest over as the rival's pee", 1f, 1, -1, 2, 2f, 1f, 2, false },
        { "a drain to exactly 0 leaves the tree empty", 2f, 1, -1, 2, 2f, 0f, 1, false },
        { "an empty tree is taken by whoever pees next", 0f, 1, 1, 2, 2f, 2f, 2, false },
        { "reaching the margin captures and restarts at 0", 98f, 1, -1, 1, 1.95f, 0f, 1, true },
        { "just short of the margin does not capture", 98f, 1, -1, 1, 1.94f, 99.94f, 1, false },
        { "the excess over capacity starts the new owner's fill", 99f, 1, 2, 1, 3f, 2f, 1, true },
        { "the owner fills its own tree up to capacity", 99f, 1, 1, 1, 3f, 100f, 1, false },
        { "the owner reaching its own margin keeps its fill", 98f, 1, 1, 1, 1.96f, 99.96f, 1, false },
        { "a rival's last drops on a full tree do not take it", 100f, 1, 1, 2, 0.01f, 99.99f, 1, false },
        { "a rival drains a full owned tree", 100f, 1, 1, 2, 2f, 98f, 1, false },
    };

    [Theory]
    [MemberData(nameof(PeeCases))]
    public void A_pee_step(string name, float fill, int peeSeat, int owner, int seat, float amount, float expectedFill, int expectedPeeSeat, bool expectedCapture)
    {
        var tree = new TreeFill(fill, peeSeat, owner, 100f);
        bool captured = tree.Pee(seat, amount);
        // The tolerance absorbs float rounding in sums such as 98 + 1.94 and is still far smaller
        // than the 0.01 between the two margin cases.
        Assert.True(Math.Abs(expectedFill - tree.CurrentPeeAmount) < 1e-3f, $"{name}: fill {tree.CurrentPeeAmount}");
        Assert.Equal(expectedPeeSeat, tree.PeeOnTreePlayerID);
        Assert.Equal(expectedCapture, captured);
    }

    [Fact]
    public void Thirty_units_of_water_leave_a_neutral_tree_at_30_and_a_rival_drains_them_before_filling_for_itself()
    {
        var tree = new TreeFill(0f, -1, -1, 100f);
        float water = 30f, extra = 0f;
        int steps = 0;
        while (water > 0f)
        {
            // A step asks for 2 units, 2% of the capacity, and Drain lowers the store by ref,
            // which is what ends the loop.
            tree.Pee(0, TreeFill.Drain(ref water, ref extra, 100f * 0.02f));
            steps++;
        }
        Assert.Equal(15, steps); // 0.3 s of 0.02 s steps
        Assert.Equal(30f, tree.CurrentPeeAmount, 3);
        Assert.Equal(0, tree.PeeOnTreePlayerID);

        // Of the rival's 40 units, 30 go on emptying the first seat's pee and the last 10 count as
        // its own.
        float rival = 40f;
        while (rival > 0f) tree.Pee(1, TreeFill.Drain(ref rival, ref extra, 100f * 0.02f));
        Assert.Equal(10f, tree.CurrentPeeAmount, 3);
        Assert.Equal(1, tree.PeeOnTreePlayerID);
    }

    /// <summary>
    /// One step never mixes the stores: with 1 extra and 2 wanted, the extra falls to 0 and the
    /// normal water stays at 10.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 2f, 10f, 3f)] // extra water goes first, the normal store is untouched
    [InlineData(10f, 1f, 2f, 10f, 0f)] // an extra store that holds less than the step gives all it has
    [InlineData(10f, 0f, 2f, 8f, 0f)]
    [InlineData(1.5f, 0f, 2f, 0f, 0f)] // a bladder with less than the step empties
    public void A_step_drains_the_extra_water_first(float water, float extra, float want, float waterAfter, float extraAfter)
    {
        float took = TreeFill.Drain(ref water, ref extra, want);
        Assert.Equal(waterAfter, water, 4);
        Assert.Equal(extraAfter, extra, 4);
        // The amount taken may be less than asked for, as when only 1.5 is left of the 2 wanted.
        Assert.True(took <= want);
    }

    /// <summary>
    /// A claim differs from a pee step in two ways. Draining past 0 hands the tree over empty, so
    /// 30 less 50 gives seat 2 a fill of 0 and not 20. Capture needs the full capacity: 60 + 40
    /// captures, while 99.97, which would be enough for a pee step, does not.
    /// </summary>
    [Theory]
    [InlineData("a claim on a rival's pee drains it to 0 and takes over without the excess", 30f, 1, 1, 2, 50f, 0f, 2, false)]
    [InlineData("a claim on a rival's pee above the amount only drains", 30f, 1, 1, 2, 10f, 20f, 1, false)]
    [InlineData("a claim on the seat's own pee adds to it", 20f, 2, -1, 2, 50f, 70f, 2, false)]
    [InlineData("a claim that fills the tree captures it, no margin", 60f, 2, -1, 2, 40f, 0f, 2, true)]
    [InlineData("a claim just short of capacity does not capture", 60f, 2, -1, 2, 39.97f, 99.97f, 2, false)]
    [InlineData("the owner's full tree takes no claim of its own", 100f, 2, 2, 2, 10f, 100f, 2, false)]
    public void A_claim(string name, float fill, int peeSeat, int owner, int seat, float amount, float expectedFill, int expectedPeeSeat, bool expectedCapture)
    {
        var tree = new TreeFill(fill, peeSeat, owner, 100f);
        bool captured = tree.Claim(seat, amount);
        Assert.True(Math.Abs(expectedFill - tree.CurrentPeeAmount) < 1e-3f, $"{name}: fill {tree.CurrentPeeAmount}");
        Assert.Equal(expectedPeeSeat, tree.PeeOnTreePlayerID);
        Assert.Equal(expectedCapture, captured);
    }
}
