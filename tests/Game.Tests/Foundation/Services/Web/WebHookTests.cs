/*
 * Checks the announcement that WebHooks builds and posts when its object becomes active. Announcer
 * prepares the component on an inactive object; a test then either calls CreateMessage directly or
 * activates the object and steps the game until a log line shows how the post ended. The local
 * server records what was sent. The address, the dog counter and the nickname are static, so each
 * test sets those it depends on before activating.
 */
using System.Net;
using Engine;
using Net;

namespace Game.Tests.Foundation.Services.Web;

[Collection("Engine")]
public sealed class WebHookTests : IDisposable
{
    private const string HookPath = "/api/webhooks/123456789012345678/abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_abcdef";

    private readonly HeadlessGame _game = new(new() { RecordSceneRequests = true });
    private readonly LocalWebServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Replaces the static dog counter with one that returns a fixed number, then fills in the
    /// fields the message is built from.
    /// </summary>
    private static WebHooks Announcer(int seats, int dogs, GameModeData.GameMode mode, SceneObject? where = null)
    {
        WebHooks.CountRoomDogs = () => dogs;
        var obj = where ?? new SceneObject("Announcer");
        // Must come before AddComponent: on an active object the component could start before its
        // fields below are assigned.
        obj.SetActive(false);
        var hooks = obj.AddComponent<WebHooks>();
        var modeData = DataAsset.Create<GameModeData>("Mode");
        modeData.m_mode = mode;
        hooks.m_playersPerMatch = new IntReference(seats);
        hooks.m_localGameVersion = new StringReference("1.4.2");
        hooks.m_gameMode = new GameModeReference(modeData);
        return hooks;
    }

    /// <summary>
    /// The number is seats minus dogs: 4 - 3 = 1 takes the singular wording, while 3, 0 and -1 take
    /// the plural one. The result is not clamped at zero.
    /// </summary>
    [Theory]
    [InlineData(4, 3, "`Rex` has entered Casual mode. **1** player is needed to begin. Why don't *you* join them? *(1.4.2)*")]
    [InlineData(4, 1, "`Rex` has entered Casual mode. **3** more player(s) are needed to begin. Why don't *you* join them? *(1.4.2)*")]
    [InlineData(4, 4, "`Rex` has entered Casual mode. **0** more player(s) are needed to begin. Why don't *you* join them? *(1.4.2)*")]
    [InlineData(4, 5, "`Rex` has entered Casual mode. **-1** more player(s) are needed to begin. Why don't *you* join them? *(1.4.2)*")]
    public void The_announcement_counts_the_seats_still_free(int seats, int dogs, string expected)
    {
        Network.NickName = "Rex";
        Assert.Equal(expected, Announcer(seats, dogs, GameModeData.GameMode.Casual).CreateMessage());
    }

    [Fact]
    public void A_starting_announcer_posts_the_message_with_the_name_escaped()
    {
        WebHooks.Address = _server.BaseUrl + HookPath;
        // One name combines a mass mention, a backtick that would close the inline code, bold
        // marks, a role mention and a line break.
        Network.NickName = "@everyone` **free bones** <@&42>\nhi";
        var hooks = Announcer(4, 2, GameModeData.GameMode.Cup);

        hooks.sceneObject.SetActive(true);
        _game.StepUntilReal(() => _game.Logged("Form upload complete!"), "the form upload", 20);

        var (method, path, contentType, body) = Assert.Single(_server.Requests);
        Assert.Equal("POST", method);
        Assert.Equal(HookPath, path);
        Assert.StartsWith("application/x-www-form-urlencoded", contentType);
        Assert.StartsWith("content=", body);
        // The body is form-encoded, so the key is cut off and the rest decoded before it is
        // compared with the plain message.
        var content = WebUtility.UrlDecode(body["content=".Length..]);
        Assert.Equal(hooks.CreateMessage(), content);

        // The name stays inside its inline code and can ping nobody.
        Assert.StartsWith("`@\u200Beveryoneˋ **free bones** <\u200B@\u200B&42> hi` has entered Cup mode. **2** more", content);
        Assert.DoesNotContain("@everyone", content);
        Assert.DoesNotContain("<@", content);
        // Only the two backticks that enclose the name remain, because its own became the
        // look-alike ˋ. The line break became a space, and a zero-width space follows each < and @
        // of the name.
        Assert.Equal(2, content.Count(c => c == '`'));
        Assert.DoesNotContain(_game.Lines, l => l.text.Contains(HookPath, StringComparison.Ordinal)); // the token stays out of the log
    }

    [Fact]
    public void Without_a_webhook_address_nothing_is_posted()
    {
        WebHooks.Address = "";
        Network.NickName = "Rex";
        var hooks = Announcer(4, 2, GameModeData.GameMode.Casual);

        hooks.sceneObject.SetActive(true);
        // There is no event to wait for when nothing should happen, so frames are stepped, real
        // time passes for a request that might be under way, and a few more frames follow before
        // the check.
        _game.StepFrames(30);
        Thread.Sleep(100);
        _game.StepFrames(5);

        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void A_failed_announcement_is_only_logged()
    {
        WebHooks.Address = _server.BaseUrl + HookPath;
        _server.Answer(404, "{\"message\":\"Unknown Webhook\"}");
        Network.NickName = "Rex";

        Announcer(4, 2, GameModeData.GameMode.Casual).sceneObject.SetActive(true);
        // The failure shows up as a log line with this prefix; waiting for it ensures the reply
        // has been handled before the success line is ruled out.
        _game.StepUntilReal(() => _game.LoggedStarting("Web hook: "), "the web hook's line", 20);

        Assert.False(_game.Logged("Form upload complete!"));
    }
}
