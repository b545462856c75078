/*
 * Feeds faulty scripts to the loader and compares the whole error message with the expected one.
 * Bot stores the script under the name Test.bt and adds the Probe, whose methods are the tasks
 * that names and arguments are checked against; Load then parses and binds without a frame being
 * stepped. Changing the signature of Ok, Args, Pick, Bad or Score in the Probe, or the members of
 * PowerKind, therefore changes the messages expected here.
 */
using Engine;

namespace Engine.Tests.Behaviour;

/// <summary>Every fault of a script shows at load, with the script's name and the line.</summary>
[Collection("Engine")]
public sealed class ScriptErrorTests : BehaviourFixture
{
    [Theory]
    [InlineData("""
        # Comments and blank lines count as lines.

        tree Root
            sequence
                Ok "a"
                MoveTo_Randon 5.0
        """, "Test.bt line 6: unknown task 'MoveTo_Randon'")]
    [InlineData("""
        tree Root
            Plain
        """, "Test.bt line 2: unknown task 'Plain'")]
    [InlineData("""
        tree Root
            Pick
        """, "Test.bt line 2: 'Pick' takes 1 argument (Engine.Tests.Behaviour.PowerKind), got 0")]
    [InlineData("""
        tree Root
            Args 1 2.0
        """, "Test.bt line 2: 'Args' takes 4 arguments (int, float, string, Engine.Tests.Behaviour.PowerKind), got 2")]
    [InlineData("""
        tree Root
            Ok "a" "b"
        """, "Test.bt line 2: 'Ok' takes 1 argument (string), got 2")]
    [InlineData("""
        tree Root
            Args 1.5 2 "x" Ghost
        """, "Test.bt line 2: argument 1 of 'Args' must be an int, got 1.5")]
    [InlineData("""
        tree Root
            Args 1 "far" "x" Ghost
        """, "Test.bt line 2: argument 2 of 'Args' must be a float, got \"far\"")]
    [InlineData("""
        tree Root
            Args 1 2 x Ghost
        """, "Test.bt line 2: argument 3 of 'Args' must be a string (in double quotes), got x")]
    [InlineData("""
        tree Root
            Args 1 2 "x" Gost
        """, "Test.bt line 2: argument 4 of 'Args' must be an Engine.Tests.Behaviour.PowerKind (Bark, Ghost, SuperPoo), got Gost")]
    [InlineData("""
        tree Root
            Bad
        """, "Test.bt line 2: task 'Bad' (Engine.Tests.Behaviour.Probe.Bad(System.Numerics.Vector3)) has a parameter 'where' of type System.Numerics.Vector3; tasks take int, float, string or enum arguments")]
    [InlineData("""
        tree Root
            Score
        """, "Test.bt line 2: task 'Score' (Engine.Tests.Behaviour.Probe.Score()) returns int; a task returns bool or nothing")]
    [InlineData("""
        tree Root
            sequence
                tree Drnk
        """, "Test.bt line 3: unknown tree 'Drnk'")]
    [InlineData("""
        tree Root
            tree Chase
        tree Chase
            sequence
                Ok "a"
                tree Root
        """, "Test.bt line 6: tree 'Root' runs itself (Root > Chase > Root)")]
    [InlineData("""
        tree Main
            Ok "a"
        """, "Test.bt: no tree 'Root' (the script starts there)")]
    [InlineData("""
        tree Root
            Ok "a"
        tree Root
            Ok "b"
        """, "Test.bt line 3: tree 'Root' is already defined on line 1")]
    [InlineData("""
        tree Root
            sequence
                Ok "a"
              Ok "b"
        """, "Test.bt line 4: indentation does not line up with the lines above")]
    [InlineData("tree Root\n\tOk \"a\"", "Test.bt line 2: indent with spaces, not tabs")]
    [InlineData("""
        Ok "a"
        """, "Test.bt line 1: expected 'tree Name' at the start of a line, got 'Ok' (the nodes of a tree go indented under it)")]
    [InlineData("""
        tree Root
            Ok "a
        """, "Test.bt line 2: unterminated string (a string ends with \" on the same line)")]
    [InlineData("""
        tree Root
            Ok "a"
                Ok "b"
        """, "Test.bt line 2: task 'Ok' cannot have children")]
    [InlineData("""
        tree Root
            not
                Ok "a"
                Ok "b"
        """, "Test.bt line 2: 'not' takes exactly one child, got 2")]
    [InlineData("""
        tree Root
            random 1
                Ok "a"
                Ok "b"
        """, "Test.bt line 2: 'random' takes one weight per child (2) or none, got 1")]
    [InlineData("""
        tree Root
            until done
                Ok "a"
        """, "Test.bt line 2: 'until' takes 'success' or 'failure', e.g. 'until success'")]
    [InlineData("""
        tree Root
            wait soon
        """, "Test.bt line 2: 'wait' takes a time in seconds of 0 or more, e.g. 'wait 1.5'")]
    [InlineData("""
        tree Root
            while Ok "c"
                Ok "a"
                Ok "b"
        """, "Test.bt line 2: 'while Ok' takes one child, the action; got 2")]
    public void Load_fails_with_the_line(string script, string message)
    {
        // No fault shows yet: Bot returns normally for a broken script too, as parsing and binding
        // wait for Load.
        var tree = Bot(script);
        // Assert.Throws wants exactly this exception type, not a derived one, and the full text
        // pins script name, line and wording together.
        Assert.Equal(message, Assert.Throws<BehaviourScriptException>(tree.Load).Message);
    }
}
