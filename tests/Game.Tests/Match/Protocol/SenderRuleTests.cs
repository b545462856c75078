using Net;

namespace Game.Tests.Match.Protocol;

/// <summary>The receiver checks a sender by call name alone, so a name's rule must hold for every way it is sent.</summary>
public sealed class SenderRuleTests
{
    [Theory]
    [InlineData(RemoteCalls.SetRoundBeginTime, SenderRule.Master)] // two entries, both the master's
    [InlineData(RemoteCalls.SetOwner, SenderRule.Any)] // a tree's capturer and a bone's carrier
    [InlineData(RemoteCalls.SetPosition, SenderRule.Controller)]
    public void A_name_sent_in_two_ways_keeps_the_rule_both_allow(string name, SenderRule expected)
    {
        Assert.Equal(expected, CallCatalogue.SenderOf(name));
    }

    [Fact]
    public void A_call_the_catalogue_does_not_know_has_no_rule() => Assert.Null(CallCatalogue.SenderOf("Jump"));
}
