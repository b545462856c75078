/*
 * Turns the argument array into a LaunchOptions record, or throws CommandLineException with the
 * first error found. Parse builds a new Options, whose constructor attaches a custom parser to
 * most options and one validator for combinations that exclude or need each other. The custom
 * parsers report a bad value by adding an error to the parse result instead of throwing, and Parse
 * looks at those errors before it reads a value. Building Options also registers the game's
 * content, since the --scene help and check need the scene names. Parsing --data touches the disk:
 * the folder is created and test-written on the spot.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Engine;

namespace Pawmead;

/// <summary>
/// Reads the game's command line. Every bad value ends the parse with one line that names the option and
/// the value; --help lists the options, with the scenes --scene can open.
/// </summary>
internal static class CommandLine
{
    /// <summary>
    /// Beyond this a frame at 60 frames a second covers a third of a second of play: the bots' brains and
    /// the auto player decide once a frame and would run past their goals.
    /// </summary>
    public const double MaxTimeScale = 20;

    /// <summary>Parses the command line; <see cref="CommandLineException"/> carries the first fault.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        // Custom parsers and the validator leave their findings in result.Errors, so this call
        // does not throw for a bad value.
        var result = o.Root.Parse(args);
        // Has to come before the GetValue calls: a parser that fails still returns something
        // (null, 1.0, or the faulty text for --data and --server), and only this check keeps that
        // out of the LaunchOptions. Later errors are dropped, so the user sees one at a time.
        if (result.Errors.Count > 0) throw new CommandLineException(result.Errors[0].Message);
        // RootCommand brings its own --help option, recognised here by its action. The caller gets
        // a record with only Help set and is expected to call WriteHelp.
        if (result.Action is HelpAction) return new LaunchOptions(false, null, null, null, Help: true);
        // An option that was not typed reads as null or false; TimeScale reads as 1.0 from its
        // default factory.
        return new LaunchOptions(result.GetValue(o.Headless), result.GetValue(o.Frames), result.GetValue(o.Screenshot), result.GetValue(o.Data), false)
        {
            Server = result.GetValue(o.Server),
            HostServer = result.GetValue(o.Host),
            Screen = result.GetValue(o.Screen),
            Route = result.GetValue(o.Route),
            Scene = result.GetValue(o.Scene),
            Park = result.GetValue(o.Park),
            TimeScale = result.GetValue(o.TimeScale),
            AutoPlay = result.GetValue(o.AutoPlay),
            ResultFile = result.GetValue(o.Result),
            Input = result.GetValue(o.Input),
            PressContinue = result.GetValue(o.Continue),
            ScreenshotAt = result.GetValue(o.ScreenshotAt),
            Returning = result.GetValue(o.Returning),
            UpgradeView = result.GetValue(o.UpgradeView),
            Walkthrough = result.GetValue(o.Walkthrough),
            TimeServer = result.GetValue(o.TimeServer),
            Hazards = result.GetValue(o.Hazards),
            Room = result.GetValue(o.Room),
            Dogs = result.GetValue(o.Dogs),
            ShowFrameCounter = result.GetValue(o.Fps),
        };
    }

    /// <summary>Writes the help text (the options, the scenes and parks they take) to the console.</summary>
    public static void WriteHelp() => new Options().Root.Parse(["--help"]).Invoke();

    /// <summary>
    /// A data folder the game can keep its saves and log in: an existing folder, or one that can be made,
    /// and written to. Null when it can; else why not.
    /// </summary>
    public static string? DataFolderFault(string path)
    {
        try
        {
            // Throws ArgumentException for a path that cannot be resolved, such as an empty one,
            // which the catch below turns into a reason.
            var full = Path.GetFullPath(path);
            // Checked before CreateDirectory, which would also fail on an existing file but with a
            // less plain message. The second half catches a path that exists as something other
            // than a folder.
            if (File.Exists(full) || (Path.Exists(full) && !Directory.Exists(full))) return "is a file, not a folder";
            // Makes missing parent folders too and does nothing if the folder exists. A folder
            // made here stays, even if another option then fails the parse.
            Directory.CreateDirectory(full);
            // The process id keeps two games that start on the same folder from writing and
            // deleting each other's probe.
            var probe = Path.Combine(full, $".pawmead-write-{Environment.ProcessId}");
            // CreateDirectory succeeds on an existing folder without write permission, so only a
            // real write shows that saves can be kept there.
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Worded to follow the option and path, as in: --data 'x' cannot be written to: (the
            // system's message).
            return "cannot be written to: " + e.Message;
        }
    }

    /// <summary>The scenes the game can open: the ones it builds, by name.</summary>
    public static IReadOnlyList<string> SceneNames()
    {
        // Both registrations come before the names are read below. They run for each Options
        // built, so a Parse followed by WriteHelp repeats them in one process; they have to bear
        // that.
        GameContent.Register();
        Resources.AddAssembly(typeof(CommandLine).Assembly);
        // Ordinal order keeps the help list the same under each system culture.
        return SceneManager.RegisteredNames.Order(StringComparer.Ordinal).ToArray();
    }

    /// <summary>The options, built per parse (System.CommandLine keeps a parse's state on them).</summary>
    private sealed class Options
    {
        public readonly RootCommand Root = new("Pawmead Party: dogs drink at the fountain, pee on the park's trees and throw powerups at their rivals.");

        public readonly Option<bool> Headless = new("--headless") { Description = "Run without a window (no drawing, no sound)" };
        /// <summary>
        /// Nullable so that "not given" (null) stays distinct from a number; the parser set in the
        /// constructor refuses 0.
        /// </summary>
        public readonly Option<int?> Frames = new("--frames") { Description = "Stop after N frames (headless: N steps of 1/60 s)", HelpName = "N" };
        public readonly Option<string?> Screenshot = new("--screenshot") { Description = "Save the window as a PNG after frame N (with --frames), else after 60 frames", HelpName = "FILE" };
        public readonly Option<string?> ScreenshotAt = new("--screenshot-at") { Description = "Take the screenshot instead S seconds of game time (default 0) after the screen of that class (such as EndGameRankScreen) has opened", HelpName = "SCREEN[+S]" };
        public readonly Option<string?> Data = new("--data") { Description = "Folder for the save data and Player.log (default: PAWMEAD_DATA, else the user's local application data folder, under Pawmead)", HelpName = "DIR" };
        public readonly Option<string?> Screen = new("--screen") { Description = "Open the screen of that template (such as Screens/PopupScreen) over the start scene (or the --scene), filled with sample words, to look at it; Messages puts up a message card of every kind (with --scene Overworld); DailyRewards opens the daily rewards with a day waiting, DailyRewards:locked counting down to the next, DailyRewards:tutorial on the first visit", HelpName = "PATH" };
        /// <summary>
        /// The description is filled in by the constructor, because it lists the scene names.
        /// </summary>
        public readonly Option<string?> Scene = new("--scene") { HelpName = "NAME" };
        public readonly Option<Router.Route?> Route = new("--route") { Description = "Take a route as soon as the overworld has loaded, as its button does: casual, cup or tutorial (through the loader into a round)", HelpName = "NAME" };
        public readonly Option<string?> Room = new("--room") { Description = "With --route casual: play in the custom room of that name, as the lobby's play does with a typed name (the room is the name in lower case; it becomes the newest bookmark)", HelpName = "NAME" };
        public readonly Option<WorldType?> Park = new("--park") { Description = "Select that park (Pawmead, Candy, ... Zombie) before the game starts, as the overworld would: a round then shows its theme and plays its music", HelpName = "NAME" };
        public readonly Option<string?> Server = new("--server") { Description = "Play online through the room server at ADDR (port 5055 unless given)", HelpName = "ADDR[:PORT]" };
        public readonly Option<bool> Host = new("--host") { Description = "Run a room server inside the game on 127.0.0.1:5055 and play through it" };
        /// <summary>
        /// The default factory gives this option a result even when it is not typed, marked
        /// Implicit; the validator's Given helper tells the two apart.
        /// </summary>
        public readonly Option<double> TimeScale = new("--time-scale") { Description = "Run game time and the round clock X times as fast as real time (quick whole rounds); the room server needs the same --time-scale (--host gets it)", HelpName = "X", DefaultValueFactory = _ => 1.0 };
        public readonly Option<bool> AutoPlay = new("--autoplay") { Description = "The local dog plays by itself: drinks, pees on trees, uses its powerups" };
        public readonly Option<bool> Returning = new("--returning") { Description = "Start as a player who has played before (the dog has a name): the overworld greets with its panel instead of the first-run welcome" };
        public readonly Option<string?> TimeServer = new("--time-server") { Description = "The world-clock service (http://HOST[:PORT], answering /api/json/utc/now) that a daily reward claim is checked against; without one a claim is refused as having no connection", HelpName = "URL" };
        public readonly Option<string?> Walkthrough = new("--walkthrough") { Description = "Start as a returning player at one overworld walkthrough: unlock, upgrade or hat (the earlier ones done, with what that one needs)", HelpName = "NAME" };
        public readonly Option<bool> UpgradeView = new("--upgrade-view") { Description = "Open the selected park's upgrade view once the overworld is ready, as the park upgrade card does" };
        public readonly Option<int?> Dogs = new("--dogs") { Description = $"Give every room N seats ({RoomSeats.Fewest} to {RoomSeats.Most}; the game's own is 4): a round fills those no player takes with bots", HelpName = "N" };
        public readonly Option<bool> Fps = new("--fps") { Description = "(in the window) show the frame rate and frame times in the top left corner; Player.log has them every 5 s either way" };
        public readonly Option<bool> Continue = new("--continue") { Description = "At the end of each round, press Continue once the tally has finished, so the results follow as a player would open them" };
        public readonly Option<ScriptedInput?> Input = new("--input") { Description = "(in the window) press keys and click at given frames, over the real keyboard and mouse: Return@200 (one frame), D@300-360 (held), click@400:640:360 (window pixels from the top left), separated by commas", HelpName = "SCRIPT" };
        public readonly Option<Gameplay.CupHazard?> Hazards = new("--hazards") { Description = "(with --scene Game_Cup) put cup hazards into the round: park (the selected park's own), all, or a list of Fireballs, Geysers, Bushes, Trains, Zoomies, TreeRing separated by commas", HelpName = "LIST" };
        public readonly Option<string?> Result = new("--result") { Description = "(with --headless) when the round has ended, write every dog's seat, points and rank to FILE as JSON and exit with 0; exit with 3 if the round is left before its end or the run ends first", HelpName = "FILE" };

        public Options()
        {
            // Read once and shared by the help text and the --scene check, so the names listed are
            // exactly the names accepted.
            var scenes = SceneNames();
            Scene.Description = "Open that scene instead of the start scene; a round scene (Game_Casual, Game_Cup, Game_Tutorial) is played as an offline round with the local dog and bots (a casual one starts at once, as its start button does); Portraits shows every dog in the photo booth, dressed in its park's items. Scenes: "
                + string.Join(", ", scenes);

            // NumberStyles.None allows digits only, so "+5", "-1", "1,000" and " 5" fail, as do
            // "0" and a number too large for int. Each failure becomes null, which Parsed reports.
            Frames.CustomParser = r => Parsed<int?>(r, text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 ? n : (int?)null,
                "a whole number of at least 1");
            // The range comes from RoomSeats, here and in both texts, so changing the limits there
            // changes the check and the wording together.
            Dogs.CustomParser = r => Parsed<int?>(r, text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= RoomSeats.Fewest and <= RoomSeats.Most ? n : (int?)null,
                $"a whole number from {RoomSeats.Fewest} to {RoomSeats.Most}");
            Screenshot.CustomParser = r => Parsed(r, text => text.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? text : null, "a file ending in .png");
            // Does not use Parsed because the reason varies: it comes from DataFolderFault, not
            // from one fixed phrase.
            Data.CustomParser = r =>
            {
                var text = Text(r);
                if (text == null) return null;
                // The text is still returned after the error; Parse throws on the error before it
                // could be used.
                if (DataFolderFault(text) is { } fault) r.AddError($"--data '{text}' {fault}");
                return text;
            };
            // Case matters: "game_cup" is refused where "Game_Cup" is accepted.
            Scene.CustomParser = r => Parsed(r, text => scenes.Contains(text, StringComparer.Ordinal) ? text : null, "a scene the game knows");
            // Only an empty or absent value is refused here; whether the template exists is not
            // checked at parse time.
            Screen.CustomParser = r => Text(r);
            // Matches the lower-case words exactly, so "Cup" falls to the null arm and is
            // reported.
            Route.CustomParser = r => Parsed<Router.Route?>(r, text => text switch
            {
                "casual" => Router.Route.Casual,
                "cup" => Router.Route.Cup,
                "tutorial" => Router.Route.Tutorial,
                _ => null,
            }, "casual, cup or tutorial");
            // Enum.TryParse also accepts a number as a member's value, so "2" would pass without
            // the int.TryParse test. IsPark drops members of WorldType that are not parks. Case is
            // ignored.
            Park.CustomParser = r => Parsed<WorldType?>(r, text =>
                Enum.TryParse<WorldType>(text, true, out var named) && Customization.ThemeSceneLoader.IsPark(named) && !int.TryParse(text, out _) ? named : null,
                "a park name from Pawmead to Zombie");
            Walkthrough.AcceptOnlyFromAmong(WalkthroughStart.Names);
            Hazards.CustomParser = r => Parsed<Gameplay.CupHazard?>(r, ParseHazards, "park, all, or hazard names (Fireballs, Geysers, Bushes, Trains, Zoomies, TreeRing) separated by commas");
            // ParseServer is called only for its FormatException; the LaunchOptions carries the
            // text as typed, not the parsed address.
            Server.CustomParser = r =>
            {
                var text = Text(r);
                if (text == null) return null;
                try { Net.Network.ParseServer(text); }
                catch (FormatException e) { r.AddError($"--server '{text}': {e.Message}"); }
                return text;
            };
            // Does not use Parsed, which signals failure by null: a double has no null. NaN fails
            // the test above 0 and infinity fails the upper limit, while "0.5" and "1e1" (10)
            // pass.
            TimeScale.CustomParser = r =>
            {
                var text = Text(r);
                if (text != null && double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) && scale > 0 && scale <= MaxTimeScale)
                    return scale;
                // With no value, Text has already added "needs a value" and this adds a second
                // error; Parse shows the first.
                r.AddError($"--time-scale takes a number above 0 and at most {MaxTimeScale}, not '{text}'");
                return 1.0;
            };
            Result.CustomParser = r => Text(r);
            TimeServer.CustomParser = r => Parsed(r, text => Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? text : null,
                "an http:// or https:// address");
            // Tests the name RoomNameOf makes of the text, but keeps the text as typed.
            Room.CustomParser = r => Parsed(r, text => global::Screen.CustomLobbyScreen.RoomNameOf(text).Length > 0 ? text : null, "a room name");
            // Parsed here only as a check; the string itself is stored.
            ScreenshotAt.CustomParser = r => Parsed(r, text => ScreenshotMoment.Parse(text) != null ? text : null, "a screen class and seconds, such as EndGameRankScreen+1.5");
            // Turns the script parser's exception into a parse error, so it is reported through
            // the same list as the rest instead of escaping from Root.Parse.
            Input.CustomParser = r =>
            {
                var text = Text(r);
                if (text == null) return null;
                try { return ScriptedInput.Parse(text); }
                catch (CommandLineException e)
                {
                    // The other messages end without a full stop, so this one is trimmed to match.
                    r.AddError(e.Message.TrimEnd('.'));
                    return null;
                }
            };

            // An option declared above is unknown to the parser until it is added here. A new one
            // needs its field, a place in this list and a line in Parse.
            foreach (var option in new Option[] { Headless, Frames, Screenshot, ScreenshotAt, Data, Screen, Scene, Route, Room, Park, Returning, Walkthrough, UpgradeView, Dogs, Fps, Server, Host, TimeServer, TimeScale, AutoPlay, Continue, Result, Input, Hazards })
                Root.Options.Add(option);

            Root.Validators.Add(r =>
            {
                // Asks whether the option was typed, not what its value is; a result that exists
                // only through a default is Implicit and does not count.
                bool Given(Option option) => r.GetResult(option) is { Implicit: false };
                // One chain, so at most one conflict is reported: --headless with both
                // --screenshot and --fps names only --screenshot. The --room test compares the
                // route's value, so a missing --route (null) is refused as well as cup or
                // tutorial.
                if (Given(Headless) && Given(Screenshot)) r.AddError("--screenshot needs the window; it cannot be used with --headless");
                else if (Given(Result) && !Given(Headless)) r.AddError("--result ends the run when the round is over; it needs --headless");
                else if (Given(Host) && Given(Server)) r.AddError("--host plays through its own server; it cannot be used with --server");
                else if (Given(ScreenshotAt) && !Given(Screenshot)) r.AddError("--screenshot-at needs --screenshot to name the file");
                else if (Given(Headless) && Given(Input)) r.AddError("--input presses keys in the window; it cannot be used with --headless");
                else if (Given(Room) && r.GetValue(Route) != global::Router.Route.Casual) r.AddError("--room names the room of a casual round; it needs --route casual");
                else if (Given(Headless) && Given(Fps)) r.AddError("--fps shows the frame rate in the window; it cannot be used with --headless");
            });
        }

        /// <summary>The option's one value; a missing one (the next token is another option) is an error.</summary>
        private static string? Text(ArgumentResult r)
        {
            // The cast holds because these parsers are set on options, whose argument result has
            // the OptionResult as its parent.
            var option = ((OptionResult)r.Parent!).Option.Name;
            if (r.Tokens.Count != 1 || r.Tokens[0].Value.Length == 0)
            {
                // Null tells the caller that the error is already recorded, so it should return
                // without adding its own.
                r.AddError($"{option} needs a value");
                return null;
            }
            return r.Tokens[0].Value;
        }

        /// <summary>"park" is none (the selected park's row decides), "all" every hazard; else the names given.</summary>
        private static Gameplay.CupHazard? ParseHazards(string text)
        {
            // None is a valid answer here, distinct from null, which in this method means a bad
            // list and in LaunchOptions means the option was not given.
            if (text.Equals("park", StringComparison.OrdinalIgnoreCase)) return Gameplay.CupHazard.None;
            // Sets each bit up to and including TreeRing's: if that were 8, 8 * 2 - 1 = 15 = 8 + 4
            // + 2 + 1. This holds only while TreeRing is the highest single-bit flag; one added
            // above it would be left out of "all".
            if (text.Equals("all", StringComparison.OrdinalIgnoreCase)) return (Gameplay.CupHazard)((int)Gameplay.CupHazard.TreeRing * 2 - 1);
            var hazards = Gameplay.CupHazard.None;
            // Spaces round names and empty entries are ignored, so "Geysers, ,Bushes" reads as two
            // names.
            foreach (var name in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                // One bad name refuses the whole list. Numbers are turned away because
                // Enum.TryParse would take them as raw flag values, and "None" because it cannot
                // be combined with other names.
                if (!Enum.TryParse<Gameplay.CupHazard>(name, true, out var one) || int.TryParse(name, out _) || one == Gameplay.CupHazard.None) return null;
                hazards |= one;
            }
            // A text of commas alone leaves None, which must become an error here or it would be
            // taken for "park".
            return hazards == Gameplay.CupHazard.None ? null : hazards;
        }

        /// <summary>
        /// Shared by the options whose failure fits one phrase: read returns null for a bad value,
        /// and what completes the message. For a value type T must be the nullable form (int?, not
        /// int), or the null test could not detect a failure.
        /// </summary>
        private static T? Parsed<T>(ArgumentResult r, Func<string, T?> read, string what)
        {
            var text = Text(r);
            if (text == null) return default;
            var value = read(text);
            // For --frames 0 this gives: --frames takes a whole number of at least 1, not '0'.
            if (value == null) r.AddError($"{((OptionResult)r.Parent!).Option.Name} takes {what}, not '{text}'");
            return value;
        }
    }
}
