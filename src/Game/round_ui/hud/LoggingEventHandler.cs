using System.Collections;
using Engine;

namespace Screen.Gameplay.Elements;

/// <summary>
/// Writes the log's lines: a player joining (a frame after their dog appears, once its seat is known) and leaving,
/// each naming the dog in its seat colour; the start of play clears the log.
/// </summary>
public class LoggingEventHandler : Component
{
    public const string JoinedWord = "gameplay.log.player_joined";
    public const string LeftWord = "gameplay.log.player_left";

    public LoggingElement? log;

    [NonSerialized] private GameEvent? _created;
    [NonSerialized] private MetaDataEvent? _destroyed;
    [NonSerialized] private DoubleEvent? _roundBegin;
    [NonSerialized] private GameEvent.EventRaisedCB? _onCreated;
    [NonSerialized] private MetaDataEvent.EventRaisedCB? _onDestroyed;
    [NonSerialized] private DoubleEvent.EventRaisedCB? _onRoundBegin;

    protected override void OnEnable()
    {
        _onCreated ??= OnPlayerCreated;
        _onDestroyed ??= OnPlayerDestroyed;
        _onRoundBegin ??= OnRoundBegin;
        var hub = Treasury.Get;
        _created = hub?.playerCreatedEvent;
        _destroyed = hub?.playerDestroyedEvent;
        _roundBegin = hub?.roundBeginEvent;
        _created?.RegisterListener(_onCreated);
        _destroyed?.RegisterListener(_onDestroyed);
        _roundBegin?.RegisterListener(_onRoundBegin);
    }

    protected override void OnDisable()
    {
        if (_onCreated != null) _created?.UnregisterListener(_onCreated);
        if (_onDestroyed != null) _destroyed?.UnregisterListener(_onDestroyed);
        if (_onRoundBegin != null) _roundBegin?.UnregisterListener(_onRoundBegin);
    }

    /// <summary>
    /// The dog's name in its seat colour (lightened where the colour is too dark for the log's glass), or "Dog 2" by its
    /// seat when it has none. The name is the player's own text: it is escaped, so tags typed into it show as typed and
    /// cannot restyle the line.
    /// </summary>
    public static string Tag(PlayerControl dog)
    {
        var colors = Treasury.Get?.playerColors;
        int seat = NetworkHelpers.GetPlayerNumFromPlayerID(dog.Id);
        var color = NameInk(colors != null ? colors.GetColor(seat) : Color.white);
        return $"<color=#{color.ToHex()}>{RichText.Escape(ShownName(dog))}</color>";
    }

    /// <summary>A seat colour as the log writes a name in it, on its glass.</summary>
    public static Color NameInk(Color seatColor) => GlassInk.Readable(seatColor, LoggingElement.LineGlass);

    /// <summary>The dog's name as typed, or "Dog 2" by its seat when it has none (the log, the tally and the results).</summary>
    public static string ShownName(PlayerControl dog)
    {
        var name = dog.NickName?.Trim();
        if (!string.IsNullOrEmpty(name)) return name;
        int seat = NetworkHelpers.GetPlayerNumFromPlayerID(dog.Id);
        return string.Format(Localization.Translator.GetWord(Localization.WordIds.Round.SeatName), Math.Max(seat, 0) + 1);
    }

    public static string Line(string wordId, PlayerControl dog) => string.Format(Localization.Translator.GetWord(wordId), Tag(dog));

    private void OnPlayerCreated(object? dog)
    {
        if (dog is PlayerControl created) StartCoroutine(Joined(created));
    }

    private IEnumerator Joined(PlayerControl dog)
    {
        yield return null;
        if (dog != null && log != null) log.AddElement(Line(JoinedWord, dog));
    }

    private void OnPlayerDestroyed(EventMetaData data)
    {
        var dog = ((EventPlayerControl)data).m_playerControl;
        if (dog != null && log != null) log.AddElement(Line(LeftWord, dog));
    }

    private void OnRoundBegin(double _)
    {
        if (log != null) log.RemoveAllElements();
    }
}
