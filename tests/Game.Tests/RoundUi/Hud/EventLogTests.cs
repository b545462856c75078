/*
 * Drives the HUD's event log through the hub's created, destroyed and round-begin events and reads
 * the lines it then shows. The scene enters a casual round under a nickname full of markup, so the
 * log already holds that dog's joined line when a test starts. Lines returns the visible text by
 * child order, newest first. The colour helpers below reckon contrast, hue and saturation
 * independently of the game, to judge the ink that NameInk picks for a seat.
 */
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
            // Children without a log line or its text are skipped, so the list counts shown lines
            // and not children.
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
        // Already there because HudScene steps one frame after entering the round.
        Assert.Equal([joined], Lines(log));
        var line = log.content!.GetChild(0).sceneObject.GetComponent<LogLine>()!;
        line.text!.GetShownText(out var runs);
        // The first colour run must span the whole typed name: had the tags been read as markup,
        // the run would be shorter.
        Assert.Equal(Hostile.Length, runs[0].Length);
        var seatColor = _game.Hub.playerColors!.GetColor(NetworkHelpers.GetPlayerNumFromPlayerID(dog.Id));
        Assert.Equal(LoggingEventHandler.NameInk(seatColor).ToHex(), runs[0].Color!.Value.ToHex());
        // ContrastRatio ignores alpha, so the see-through glass is first flattened over white, the
        // brightest ground it can lie on.
        var glassOverWhite = Over(line.backing!.color, Color.white);
        Assert.InRange(ContrastRatio(runs[0].Color!.Value, glassOverWhite), 4.5, 21.0);
        Assert.InRange(ContrastRatio(line.text.color, glassOverWhite), 4.5, 21.0);

        _game.Hub.playerCreatedEvent!.Raise(dog);
        // Still one line until the next frame: the joined line waits for a step, whereas the
        // went-home line below is read with none between.
        Assert.Single(Lines(log));
        _game.Step();
        Assert.Equal([joined, joined], Lines(log));

        _game.Hub.playerDestroyedEvent!.Raise(new EventPlayerControl(dog));
        // An event without a player must add nothing, hence three lines and not four.
        _game.Hub.playerDestroyedEvent.Raise(new EventPlayerControl(null));
        Assert.Equal($"{Hostile} went home.", Lines(log)[0]);
        Assert.Equal(3, Lines(log).Count);
    }

    /// <summary>
    /// Every seat's name reads on the log's glass wherever the line lies, even over the white of a path (ratio 4.5 by
    /// its own reckoning here), and stays its seat's colour: the same hue, not washed out to white. -1 is the local
    /// player's colour.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Every_seat_colour_names_its_dog_readably_on_the_logs_glass(int seat)
    {
        var colors = _game.Hub.playerColors!;
        var seatColor = seat < 0 ? colors.m_localPlayerColor : colors.m_playerColors[seat];
        var glass = Display.Get<GameplayScreen>()!.logging!.logTemplate!.backing!.color;

        var ink = LoggingEventHandler.NameInk(seatColor);

        Assert.InRange(ContrastRatio(ink, Over(glass, Color.white)), 4.5, 21.0);
        // One degree of leeway lets the ink change in lightness for contrast but not drift to
        // another seat's hue.
        Assert.InRange(Hue(ink), Hue(seatColor) - 1.0, Hue(seatColor) + 1.0);
        Assert.InRange(Saturation(ink), 0.25, 1.0);
    }

    /// <summary>
    /// Blends each channel by the glass's alpha: black glass at alpha 0.25 over white gives 1 + (0
    /// - 1) * 0.25 = 0.75.
    /// </summary>
    private static Color Over(Color glass, Color ground)
        => new(ground.r + (glass.r - ground.r) * glass.a, ground.g + (glass.g - ground.g) * glass.a, ground.b + (glass.b - ground.b) * glass.a);

    /// <summary>
    /// The WCAG contrast ratio: channels are made linear, weighted into luminance, and the lighter
    /// is divided by the darker. Black on white gives 1.05 / 0.05 = 21, the upper bound used in the
    /// tests.
    /// </summary>
    private static double ContrastRatio(Color a, Color b)
    {
        static double Channel(double c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Color c) => 0.2126 * Channel(c.r) + 0.7152 * Channel(c.g) + 0.0722 * Channel(c.b);
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Saturation(Color c)
    {
        // Black has no largest channel to divide by and counts as 0. A pink of (1, 0.75, 0.75)
        // gives 0.25, the least the seat test accepts.
        double max = Math.Max(c.r, Math.Max(c.g, c.b)), min = Math.Min(c.r, Math.Min(c.g, c.b));
        return max <= 0 ? 0 : (max - min) / max;
    }

    /// <summary>Degrees round the colour wheel.</summary>
    private static double Hue(Color c)
    {
        double r = c.r, g = c.g, b = c.b;
        double max = Math.Max(r, Math.Max(g, b)), d = max - Math.Min(r, Math.Min(g, b));
        if (d <= 0) return 0;
        // The largest channel picks the sector. Red can give a negative value, which the next line
        // wraps: (1, 0, 0.5) gives -0.5, so -30 degrees, returned as 330.
        double h = max == r ? (g - b) / d % 6 : max == g ? (b - r) / d + 2 : (r - g) / d + 4;
        return (h * 60 + 360) % 360;
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void A_dog_without_a_name_is_called_by_its_seat(string nickName)
    {
        var log = Display.Get<GameplayScreen>()!.logging!;
        var dog = _hud.LocalDog;
        // Changed after the dog was created, so the line must take the name when the event is
        // raised. Spaces alone count as no name.
        Network.NickName = nickName;
        _game.Hub.playerDestroyedEvent!.Raise(new EventPlayerControl(dog));
        int seat = NetworkHelpers.GetPlayerNumFromPlayerID(dog.Id) + 1;
        Assert.Equal($"Dog {seat} went home.", Lines(log)[0]);
    }

    [Fact]
    public void Lines_fade_after_ten_seconds_and_the_start_of_play_clears_them_at_once()
    {
        var log = Display.Get<GameplayScreen>()!.logging!;
        // At 10.5 seconds the line is about half faded and by 11.1 it is gone, so the fade takes
        // roughly the eleventh second.
        _game.StepSeconds(10.5f);
        var line = log.content!.GetChild(0).sceneObject.GetComponent<LogLine>()!;
        Assert.InRange(line.text!.color.a, 0.3f, 0.7f);
        _game.StepSeconds(0.6f);
        Assert.Empty(Lines(log));

        log.AddElement("one");
        log.AddElement("two");
        // These lines are fresh and would otherwise stay ten seconds; being gone after 1.1 shows
        // that the event starts their fade.
        _game.Hub.roundBeginEvent!.Raise(_hud.Now + 120);
        _game.StepSeconds(1.1f);
        Assert.Empty(Lines(log));
    }
}
