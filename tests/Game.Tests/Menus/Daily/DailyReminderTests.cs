/*
 * Checks when a daily claim asks about reminders, what a yes or a no stores and schedules, and how
 * a due reminder turns into a card. The constructor sets the device clock and the local web server
 * to the same UTC moment and installs a short calendar, so a test starts with agreeing clocks.
 * Claims go through DailyScene: Open shows the calendar, and PressClaim clicks and waits until the
 * claimed day changes or a pop-up appears. Results are then read from the shared Saver,
 * LocalNotifications and Display.
 */
using System.Globalization;
using Engine;
using Game.Tests.Foundation.Services.Adverts;
using Localization;
using Messages;
using Notifications;
using Privacy;
using Screen;
using static Game.Tests.Menus.Daily.DailyScene;

namespace Game.Tests.Menus.Daily;

[Collection("Engine")]
public sealed class DailyReminderTests : IDisposable
{
    private static readonly DateTime ServerUtc = new(2026, 3, 14, 9, 26, 0, DateTimeKind.Utc);
    /// <summary>
    /// Not readonly, because the restart test replaces it with the game that Restart returns, and
    /// Dispose has to release that one.
    /// </summary>
    private HeadlessGame _game;
    private readonly FakeAdvertDisplay _adverts;
    private readonly LocalWebServer _server = new();

    public DailyReminderTests()
    {
        _game = NewGame(out _adverts);
        DeviceAt(ServerUtc);
        _server.ServerAt(ServerUtc);
        // Five rows make the claimed day wrap from 4 to 0; the expected (claimedDay + 1) % 5
        // depends on this count.
        Calendar("C100", "C7", "C8", "C9", "C10");
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    private static MessageController Cards() => new SceneObject("Messages").AddComponent<MessageController>();

    /// <summary>
    /// Takes local time, because the fire moment is stored as local ticks and compared with local
    /// reward times elsewhere in these tests.
    /// </summary>
    private static ScheduledNotification Reminder(DateTime local) =>
        new(DailyRewardsScreen.ReminderId, local.Ticks, "Your daily reward is ready!", "Come back", 1);

    /// <summary>
    /// Days 0 and 3 ask while 1 and 4 do not, which fits an interval of three counted from day 0.
    /// The last row repeats day 0 with reminders already allowed and expects no question.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(3, false, true)]
    [InlineData(4, false, false)]
    [InlineData(0, true, false)]
    public void The_reminder_question_comes_at_claims_of_a_day_on_the_interval_until_reminders_are_allowed(int claimedDay, bool allowed, bool asked)
    {
        // Passing null deletes the stored next-reward moment, which leaves the reward open
        // whatever the clock says.
        Claimed(claimedDay, null);
        Saver.Instance.SetBool(Saver.ALLOW_NOTIFICATIONS, allowed);

        _game.PressClaim(_game.Open());

        Assert.Equal((claimedDay + 1) % 5, ClaimedDay);
        // PopupBody is null when no pop-up is on display, so a null expectation means that nothing
        // was asked.
        Assert.Equal(asked ? Translator.GetWord(WordIds.Notifications.AllowDescription) : null, PopupBody);
    }

    [Theory]
    [InlineData(ConsentStatus.Granted)]
    [InlineData(ConsentStatus.Revoked)]
    public void A_yes_to_reminders_schedules_the_next_reward_and_leaves_the_privacy_consent_as_the_player_gave_it(ConsentStatus analytics)
    {
        var consent = new PrivacyConsent { advertisingConsent = ConsentStatus.Revoked, analyticsConsent = analytics };
        PrivacyConsent.Save(consent);
        _game.PressClaim(_game.Open());

        // This is the reminder question: no claimed day was stored, so the claim was for day 0,
        // which lies on the interval.
        _game.Driver().Click(Display.Get<PopupScreen>()!.confirmButton!);
        _game.StepSeconds(DailyRewardsScreen.NotificationSettleSeconds + 0.5f);

        Assert.True(Saver.Instance.GetBool(Saver.ALLOW_NOTIFICATIONS, false));
        Assert.True(LocalNotifications.IsInitialized);
        Assert.Equal(consent.ToJson(), Saver.Instance.GetString(Saver.PRIVACY_CONSENT, ""));
        Assert.Equal(analytics == ConsentStatus.Granted, LocalNotifications.DataPrivacyConsent);
        var reminder = Assert.Single(LocalNotifications.Pending());
        // The next reward is 08:00 local time after the claim. On a device set to UTC, 09:26 on 14
        // March is already past it, so 15 March 08:00 is expected.
        Assert.Equal(DailyRewardsScreen.NextRewardTime(ServerUtc.ToLocalTime(), 8, 0).Ticks, reminder.fireTicks);
        Assert.Equal(Translator.GetWord(WordIds.Notifications.DailyTitle), reminder.title);
        Assert.False(Web.ServerTime.IsSuccessful);
    }

    [Fact]
    public void A_no_to_reminders_is_kept_and_schedules_nothing()
    {
        Saver.Instance.SetBool(Saver.ALLOW_NOTIFICATIONS, true);
        _game.PressClaim(_game.Open());
        Assert.Null(PopupBody);

        // Asked again on the next claim of the interval, the player says no.
        Saver.Instance.SetBool(Saver.ALLOW_NOTIFICATIONS, false);
        // The first claim moved the day to 1 and closed the reward. Day 3 with no stored moment
        // makes a claim possible and the question due again.
        Claimed(3, null);
        Display.Remove<DailyRewardsScreen>();
        _game.Step();
        _game.PressClaim(_game.Open());
        _game.Driver().Click(Display.Get<PopupScreen>()!.cancelButton!);
        _game.StepSeconds(4f);

        Assert.True(Saver.Instance.HasKey(Saver.ALLOW_NOTIFICATIONS));
        // The default is true, so a missing key would fail here; the no has to be a stored value.
        Assert.False(Saver.Instance.GetBool(Saver.ALLOW_NOTIFICATIONS, true));
        Assert.Empty(LocalNotifications.Pending());
    }

    [Fact]
    public void A_reminder_comes_up_as_a_card_when_its_time_comes_with_the_game_open_and_opens_the_calendar()
    {
        var cards = Cards();
        LocalNotifications.Initialize();
        // Due five seconds ahead: after four seconds there must be no card, after six there must
        // be one.
        LocalNotifications.Schedule(Reminder(Clock.UtcNow.ToLocalTime().AddSeconds(5)));

        _game.StepSeconds(4f);
        Assert.False(cards.Contains<DailyRewardMessage>());
        _game.StepSeconds(2f);

        var card = cards.Get<DailyRewardMessage>();
        Assert.NotNull(card);
        Assert.Equal("Your daily reward is ready!", card.text!.text);
        Assert.Equal(1, LocalNotifications.BadgeNumber);
        Assert.Empty(LocalNotifications.Pending());

        _game.Driver().Click(card.button!);
        _game.StepSeconds(0.3f);
        Assert.True(Display.Contains<DailyRewardsScreen>());
        Assert.False(cards.Contains<DailyRewardMessage>());
        Assert.Equal(0, LocalNotifications.BadgeNumber);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_reminder_due_while_the_game_was_closed_comes_up_at_the_next_start_when_reminders_are_allowed(bool allowed, bool shown)
    {
        Saver.Instance.SetBool(Saver.ALLOW_NOTIFICATIONS, allowed);
        LocalNotifications.Schedule(Reminder(Clock.UtcNow.ToLocalTime().AddHours(1)));
        // The permission and the waiting list have to be written out before the restart, as the
        // new game reads them back.
        Saver.Instance.Save();

        _game = _game.Restart();
        // The reminder was due one hour after ServerUtc, so two hours puts the device an hour past
        // it. The clock is set before Boot.Main starts, so the reminder is overdue from the first
        // step.
        DeviceAt(ServerUtc.AddHours(2));
        DataLibrary.Load();
        var cards = Cards();
        new SceneObject("Boot").AddComponent<Boot.Main>();
        _game.StepSeconds(2f);

        Assert.Equal(allowed, LocalNotifications.IsInitialized);
        Assert.Equal(shown, cards.Contains<DailyRewardMessage>());
    }

    [Fact]
    public void A_damaged_list_of_reminders_is_dropped_with_a_warning()
    {
        Saver.Instance.SetString(LocalNotifications.StoreKey, "{not a list");

        // Reading the list is what drops the damaged entry, so this call has to come before the
        // check that the key is gone.
        Assert.Empty(LocalNotifications.Pending());
        Assert.False(Saver.Instance.HasKey(LocalNotifications.StoreKey));
        Assert.True(_game.LoggedContaining(LogLevel.Warning, "the waiting notifications cannot be read"));
    }
}
