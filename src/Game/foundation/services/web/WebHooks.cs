using System.Globalization;
using Engine;

namespace Net;

/// <summary>
/// Announces in the community chat channel, through its webhook, that a player entered a game mode and how many
/// players the room still needs; once each time the component starts. Without a webhook address it stays quiet.
/// The player's name is escaped first, so a name can neither ping the channel nor change the message.
/// </summary>
public sealed class WebHooks : Component
{
    public const string SingularFormat = "`{0}` has entered {1} mode. **{2}** player is needed to begin. Why don't *you* join them? *({3})*";
    public const string PluralFormat = "`{0}` has entered {1} mode. **{2}** more player(s) are needed to begin. Why don't *you* join them? *({3})*";

    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Setting: the channel's webhook address (it holds the webhook's secret token); empty turns announcements off.</summary>
    public static string Address { get; set; } = "";

    /// <summary>How many dogs the room holds now; the round points this at its list of the room's dogs.</summary>
    public static Func<int> CountRoomDogs { get; set; } = DefaultCount;

    static WebHooks() => EngineHost.RegisterReset(() =>
    {
        Address = "";
        CountRoomDogs = DefaultCount;
    });

    public IntReference m_playersPerMatch = new();
    public StringReference m_localGameVersion = new();
    public GameModeReference m_gameMode = new();

    protected override void Start() => PostToDiscord(CreateMessage());

    public string CreateMessage()
    {
        int needed = m_playersPerMatch.Value - CountRoomDogs();
        var mode = m_gameMode.Value?.m_mode.ToString() ?? "";
        return string.Format(CultureInfo.InvariantCulture, needed == 1 ? SingularFormat : PluralFormat,
            DiscordText.EscapeName(Network.NickName), mode, needed, m_localGameVersion.Value);
    }

    public void PostToDiscord(string message)
    {
        if (string.IsNullOrWhiteSpace(Address)) return;
        Post(Address, new Dictionary<string, string>(StringComparer.Ordinal) { ["content"] = message });
    }

    /// <summary>Posts the form; the outcome is only logged, and never with the address, which holds the secret.</summary>
    public static void Post(string url, IReadOnlyDictionary<string, string> data) => MainThreadFlow.Start(() => Send(url, data));

    private static async Task Send(string url, IReadOnlyDictionary<string, string> data)
    {
        try
        {
            var result = await Platform.Services.Http.PostFormAsync(url, data, RequestTimeout);
            if (result.Ok) Log.Out("Form upload complete!");
            else Log.Out("Web hook: " + (result.Error ?? "HTTP " + result.StatusCode.ToString(CultureInfo.InvariantCulture)));
        }
        catch (Exception e)
        {
            Log.Error("Web hook: " + e.Message);
        }
    }

    private static int DefaultCount() => Network.CurrentRoom?.PlayerCount ?? 0;
}
