using Engine;
using Net;
using Screen;
using Screen.Gameplay.Elements;
using LogLine = Screen.Gameplay.Elements.Log;

namespace Game.Tests.RoundUi.Hud;

/// <summary>The event log's joined and left lines, with a player's name shown as typed.</summary>
[Collection("Engine")]
public sealed class EventLogTests : IDisposable
{
    private const string Hostile = "<color=#FF0000>Boss</color><b>\"";
    private readonly HeadlessGame _game = new(HeadlessGameOptions.OfflineRound);
    private readonly HudScene _hud;

    public EventLogTests() => _hud = new HudScene(_game, round: true, nickName: Hostile);

    public void Dispose() => _game.Dispose();

    private static List<string> Lines(LoggingElement log)
    {
        var lines = new List<string>();
        for (int i = 0; i < log.content!.childCount; i++)
        {
            var line = log.content.GetChild(i).sceneObject.GetComponent<LogLine>();
            if (line != null && line.text != null) lines.Add(line.text.GetShownText(out _));
        }
        return lines;
    }

    [Fact]
    public void Joining_shows_a_frame_later_and_leaving_shows_at_once_with_the_name_as_typed_in_the_seat_colour()
    {
        var log = Display.Get<GameplayScreen>()!.logging!;
        var dog = _hud.LocalDog;
        string joined = $"{Hostile} joined the park!";
        Assert.Equal([joined], Lines(log));
        var line = log.content!.GetChild(0).sceneObject.GetComponent<LogLine>()!;
        line.text!.GetShownText(out var runs);
        Assert.Equal(Hostile.Length, runs[0].Length);
        Assert.Equal(_game.Hub.playerColors!.GetColor(NetworkHelpers.GetPlayerNumFromPlayerID(dog.Id)).ToHex(), runs[0].Color!.Value.ToHex());

        _game.Hub.playerCreatedEvent!.Raise(dog);
        Assert.Single(Lines(log));
        _game.Step();
        Assert.Equal([joined, joined], Lines(log));

        _game.Hub.playerDestroyedEvent!.Raise(new EventPlayerControl(dog));
        _game.Hub.playerDestroyedEvent.Raise(new EventPlayerControl(null));
        Assert.Equal($"{Hostile} went home.", Lines(log)[0]);
        Assert.Equal(3, Lines(log).Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void A_dog_without_a_name_is_called_by_its_seat(string nickName)
    {
        var log = Display.Get<GameplayScreen>()!.logging!;
        var dog = _hud.LocalDog;
        Network.NickName = nickName;
        _game.Hub.playerDestroyedEvent!.Raise(new EventPlayerControl(dog));
        int seat = NetworkHelpers.GetPlayerNumFromPlayerID(dog.Id) + 1;
        Assert.Equal($"Dog {seat} went home.", Lines(log)[0]);
    }

    [Fact]
    public void Lines_fade_after_ten_seconds_and_the_start_of_play_clears_them_at_once()
    {
        var log = Display.Get<GameplayScreen>()!.logging!;
        _game.StepSeconds(10.5f);
        var line = log.content!.GetChild(0).sceneObject.GetComponent<LogLine>()!;
        Assert.InRange(line.text!.color.a, 0.3f, 0.7f);
        _game.StepSeconds(0.6f);
        Assert.Empty(Lines(log));

        log.AddElement("one");
        log.AddElement("two");
        _game.Hub.roundBeginEvent!.Raise(_hud.Now + 120);
        _game.StepSeconds(1.1f);
        Assert.Empty(Lines(log));
    }
}
