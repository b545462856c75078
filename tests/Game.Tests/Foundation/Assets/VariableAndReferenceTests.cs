/*
 * Exercises variables, references and sets as plain assets, without starting a game. A variable
 * has a default and a runtime value, and Reload copies the first over the second. A reference
 * holds a constant and a variable, and its Value picks one through m_useConstant.
 */
using Engine;

namespace Game.Tests.Foundation.Assets;

/// <summary>Variables' defaults across loads, and how references read constants and variables.</summary>
public sealed class VariableAndReferenceTests
{
    [Fact]
    public void ApplyChange_assigns_and_a_reload_restores_the_default()
    {
        var v = DataAsset.Create<IntVariable>();
        v.m_defaultValue = 3;
        v.Reload();
        Assert.Equal(3, v.Value);

        // From 10, ApplyChange(4) gives 4 and not 14: it replaces the value instead of adding to
        // it.
        v.Value = 10;
        v.ApplyChange(4);
        Assert.Equal(4, v.m_runtimeValue);

        v.Reload();
        Assert.Equal(3, v.Value);
    }

    [Fact]
    public void Value_honours_the_constant_but_the_conversion_always_reads_the_variable()
    {
        var v = DataAsset.Create<IntVariable>();
        v.SetValue(7);
        var r = new IntReference(5) { m_variable = v };

        int converted = r;
        Assert.Equal((5, 7), (r.Value, converted));

        r.m_useConstant = false;
        Assert.Equal(7, r.Value);
    }

    [Fact]
    public void A_FloatReference_constant_is_a_whole_number()
    {
        var r = new FloatReference(3);
        Assert.IsType<int>(r.m_constantValue);
        Assert.Equal(3.0f, r.Value);

        var v = DataAsset.Create<FloatVariable>();
        v.Value = 0.333f;
        r.m_useConstant = false;
        r.m_variable = v;
        Assert.Equal(0.333f, r.Value);
    }

    [Fact]
    public void Reading_an_unwired_variable_is_a_clear_fault()
    {
        var r = new StringReference { m_useConstant = false };
        var e = Assert.Throws<InvalidOperationException>(() => r.Value);
        Assert.Contains("StringReference", e.Message);
        // The constant "x" does not help here: the conversion goes to the variable, which is
        // missing. The assignment is what triggers it.
        Assert.Throws<InvalidOperationException>(() => { string s = new StringReference("x"); });
    }

    [Fact]
    public void A_set_holds_each_member_once()
    {
        var set = DataAsset.Create<IntegerSet>();
        set.Add(2);
        set.Add(1);
        set.Add(2);
        set.Remove(9);
        Assert.Equal([2, 1], set.Items);
        // One Remove clears 2 entirely, so the second Add(2) left no duplicate behind.
        set.Remove(2);
        Assert.Equal([1], set.Items);
    }
}
