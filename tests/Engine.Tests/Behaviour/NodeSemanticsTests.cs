/*
 * Runs small scripts for the node kinds and compares a compact trace of the frames with the
 * expected text. xUnit makes a new instance of the class per row, so a row has its own host and
 * bot. Bot attaches the tree and a Probe, whose tasks the tree calls by name; Run steps the host
 * and joins what the Probe traced with the status letter. Results are dictated by the task names
 * and letter patterns in the scripts, which makes a row a complete timeline of its node.
 */
using Engine;

namespace Engine.Tests.Behaviour;

/// <summary>
/// What each node does, tick by tick. Each frame reads as the task calls in order and the tree's status
/// after it ("a b+ :R" = a was called, then b started a run, and the tree is running).
/// </summary>
[Collection("Engine")]
public sealed class NodeSemanticsTests : BehaviourFixture
{
    /// <summary>
    /// The "+" is what exposes a reset. In "parallel fails at the first failure", a and b run in
    /// frame 1, b fails in frame 2, and a+ in frame 3 shows that a's run was dropped rather than
    /// resumed. Act reads its pattern from the first letter in a new run, whereas Is counts calls
    /// over the bot's life: with "TTFT" the third frame fails the while without calling h, and the
    /// fourth goes on to the last T and starts h afresh.
    /// </summary>
    [Theory]
    [InlineData("sequence resumes at its running child, then starts over at the root", """
        tree Root
            sequence
                Ok "a"
                Act "b" "RS"
                Ok "c"
        """, "a b+ :R | b c :S | a b+ :R")]
    [InlineData("sequence fails at the first failure", """
        tree Root
            sequence
                No "a"
                Ok "b"
        """, "a :F | a :F")]
    [InlineData("fallback resumes at its running child", """
        tree Root
            fallback
                No "a"
                Act "b" "RF"
                Ok "c"
        """, "a b+ :R | b c :S")]
    [InlineData("fallback stops at the first success", """
        tree Root
            fallback
                Ok "a"
                Ok "b"
        """, "a :S")]
    [InlineData("not swaps the result and passes running on", """
        tree Root
            not
                Act "a" "RS"
        """, "a+ :R | a :F")]
    [InlineData("mute succeeds however its child ends", """
        tree Root
            mute
                Act "a" "RF"
        """, "a+ :R | a :S")]
    [InlineData("parallel succeeds when all have, not ticking the finished ones", """
        tree Root
            parallel
                Act "a" "RS"
                Act "b" "RRS"
        """, "a+ b+ :R | a b :R | b :S")]
    [InlineData("parallel fails at the first failure and resets the running sibling", """
        tree Root
            parallel
                Act "a" "R"
                Act "b" "RF"
        """, "a+ b+ :R | a b :F | a+ b+ :R")]
    [InlineData("race: the first to finish decides, the loser is reset", """
        tree Root
            race
                Act "a" "RRS"
                Act "b" "RF"
        """, "a+ b+ :R | a b :F | a+ b+ :R")]
    [InlineData("race: a later runner not yet ticked this tick is reset too", """
        tree Root
            race
                Act "a" "RS"
                Act "b" "R"
        """, "a+ b+ :R | a :S | a+ b+ :R")]
    [InlineData("repeat n starts its child again on the next tick, then succeeds", """
        tree Root
            repeat 3
                Act "a" "S"
        """, "a+ :R | a+ :R | a+ :S | a+ :R")]
    [InlineData("repeat for ever ignores results and runs once per tick", """
        tree Root
            repeat
                No "a"
        """, "a :R | a :R | a :R")]
    [InlineData("until success", """
        tree Root
            until success
                Is "a" "FFT"
        """, "a :R | a :R | a :S")]
    [InlineData("until failure", """
        tree Root
            until failure
                Is "a" "TF"
        """, "a :R | a :S")]
    [InlineData("while aborts its action when the condition fails", """
        tree Root
            repeat
                while Is "c" "TTFT"
                    Act "h" "R"
        """, "c h+ :R | c h :R | c :R | c h+ :R")]
    [InlineData("while ends as its action ends", """
        tree Root
            while Is "c" "T"
                Act "h" "RF"
        """, "c h+ :R | c h :F")]
    [InlineData("while fails at once when its condition does", """
        tree Root
            while No "c"
                Ok "h"
        """, "c :F")]
    [InlineData("while with the condition as its first child", """
        tree Root
            while
                not
                    No "c"
                Ok "h"
        """, "c h :S")]
    [InlineData("random by weight never picks a weight of 0", """
        tree Root
            random 0 1
                Ok "a"
                Ok "b"
        """, "b :S | b :S | b :S")]
    [InlineData("a tree reference runs the named tree in place", """
        tree Root
            sequence
                tree Drink
                Ok "b"
        # Defined after its use on purpose.
        tree Drink
            Act "a" "RS"
        """, "a+ :R | a b :S")]
    [InlineData("a tree referenced twice keeps a run state per reference", """
        tree Root
            parallel
                tree Sniff
                tree Sniff
        tree Sniff
            Act "s" "RS"
        """, "s+ s+ :R | s s :S")]
    [InlineData("the root runs at most once per tick", """
        tree Root
            Ok "a"
        """, "a :S | a :S | a :S")]
    [InlineData("a task that throws counts as a failure", """
        tree Root
            fallback
                Boom "x"
                Ok "y"
        """, "x y :S")]
    public void Nodes_tick_as_written(string what, string script, string expected)
    {
        // The script is stored here and gets bound in the first frame that Run steps, when the
        // Probe is in place.
        var tree = Bot(script);
        // The label plays no part in the check; it tells the rows apart in the test output.
        _ = what;
        // The expected text also sets the number of frames: "a+ :R | a :F" splits into two parts,
        // so two frames are run. A "|" inside a task id would upset that count.
        Assert.Equal(expected, Run(tree, expected.Split('|').Length));
    }
}
