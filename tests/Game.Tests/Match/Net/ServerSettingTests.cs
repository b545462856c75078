using Net;

namespace Game.Tests.Match.Net;

/// <summary>The server option as the executable passes it: "ADDRESS" or "ADDRESS:PORT".</summary>
[Collection("Engine")]
public sealed class ServerSettingTests : IDisposable
{
    public void Dispose() => Network.ClearServer();

    [Theory]
    [InlineData("rooms.example.org", "rooms.example.org", Network.DefaultPort)]
    [InlineData("127.0.0.1:6001", "127.0.0.1", 6001)]
    [InlineData(" 10.0.0.2:65535 ", "10.0.0.2", 65535)]
    public void An_address_with_or_without_a_port_is_taken(string option, string address, int port)
    {
        Network.SetServer(option);

        Assert.Equal((address, port), (Network.ServerAddress, Network.ServerPort));
        Assert.True(Network.HasServer);
    }

    [Theory]
    [InlineData("")]
    [InlineData(":5055")]
    [InlineData("host:")]
    [InlineData("host:0")]
    [InlineData("host:70000")]
    [InlineData("host:-1")]
    [InlineData("host:12ab")]
    [InlineData("a:b:5055")]
    public void A_malformed_option_is_refused_and_changes_nothing(string option)
    {
        Network.SetServer("kept:7000");

        Assert.Throws<FormatException>(() => Network.SetServer(option));
        Assert.Equal(("kept", 7000), (Network.ServerAddress, Network.ServerPort));
    }
}
