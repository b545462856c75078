using System.Globalization;

namespace Pawmead;

/// <summary>Reads the game's command line.</summary>
internal static class CommandLine
{
    public const string Usage = """
        Usage: Pawmead [options]

          --headless          run without a window (no drawing, no sound)
          --frames N          stop after N frames (headless: N steps of 1/60 s)
          --screenshot FILE   save the window as a PNG after frame N (with --frames), else after 60 frames
          --screenshot-at SCREEN[+S]  take the screenshot instead S seconds of game time (default 0) after the
                              screen of that class (such as EndGameRankScreen) has opened
          --data DIR          folder for the save data and Player.log (default: PAWMEAD_DATA, else the
                              user's local application data folder, under Pawmead)
          --screen PATH       open the screen of that template (such as Screens/PopupScreen) over the
                              start scene (or the --scene), filled with sample words, to look at it;
                              Messages puts up a message card of every kind (with --scene Overworld)
          --scene NAME        open that scene instead of the start scene; a round scene (Game_Casual,
                              Game_Cup, Game_Tutorial) is played as an offline round with the local dog
                              and bots (a casual one starts at once, as its start button does);
                              Portraits shows every dog in the photo booth, dressed in its park's items
          --route NAME        take a route as soon as the overworld has loaded, as its button does:
                              casual, cup or tutorial (through the loader into a round)
          --park NAME         select that park (Pawmead, Candy, ... Zombie) before the game starts, as
                              the overworld would: a round then shows its theme and plays its music
          --server ADDR[:PORT]  play online through the room server at ADDR (port 5055 unless given)
          --host              run a room server inside the game on 127.0.0.1:5055 and play through it
          --time-scale X      run game time and the round clock X times as fast as real time (quick whole
                              rounds); the room server needs the same --time-scale (--host gets it)
          --autoplay          the local dog plays by itself: drinks, pees on trees, uses its powerups
          --continue          at the end of each round, press Continue once the tally has finished, so
                              the results follow as a player would open them
          --result FILE       (with --headless) when the round has ended, write every dog's seat, points
                              and rank to FILE as JSON and exit with 0; exit with 3 if the round is left
                              before its end
          --input SCRIPT      (in the window) press keys and click at given frames, over the real keyboard and
                              mouse: Return@200 (one frame), D@300-360 (held), click@400:640:360 (window
                              pixels from the top left), separated by commas
          --help              show this help
        """;

    /// <summary>
    /// Beyond this a frame at 60 frames a second covers a third of a second of play: the bots' brains and
    /// the auto player decide once a frame and would run past their goals.
    /// </summary>
    public const double MaxTimeScale = 20;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        bool headless = false, help = false;
        int? frames = null;
        string? screenshot = null, data = null, screen = null, server = null, screenshotAt = null;
        bool hostServer = false, autoPlay = false, pressContinue = false;
        double timeScale = 1.0;
        string? result = null;
        ScriptedInput? input = null;
        Router.Route? route = null;
        string? scene = null;
        WorldType? park = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);

        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (a is "-h" or "/?") a = "--help";
            if (!seen.Add(a)) throw new CommandLineException($"{a} is given more than once.");
            switch (a)
            {
                case "--headless": headless = true; break;
                case "--help": help = true; break;
                case "--frames":
                {
                    var text = Value(args, ref i, a, "a number of frames");
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        throw new CommandLineException($"--frames needs a whole number of at least 1, not '{text}'.");
                    frames = n;
                    break;
                }
                case "--screenshot":
                    screenshot = Value(args, ref i, a, "a PNG file");
                    if (!screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        throw new CommandLineException($"--screenshot writes PNG files; '{screenshot}' does not end in .png.");
                    break;
                case "--screenshot-at":
                    screenshotAt = Value(args, ref i, a, "a screen class such as EndGameRankScreen+1.5");
                    if (ScreenshotMoment.Parse(screenshotAt) == null)
                        throw new CommandLineException($"--screenshot-at takes a screen class and seconds, such as EndGameRankScreen+1.5, not '{screenshotAt}'.");
                    break;
                case "--data":
                    data = Value(args, ref i, a, "a folder");
                    break;
                case "--scene":
                    scene = Value(args, ref i, a, "a scene name");
                    break;
                case "--screen":
                    screen = Value(args, ref i, a, "a screen template path");
                    break;
                case "--server":
                    server = Value(args, ref i, a, "an address such as 192.168.1.20:5055");
                    try { Net.Network.ParseServer(server); }
                    catch (FormatException e) { throw new CommandLineException($"--server: {e.Message}"); }
                    break;
                case "--host": hostServer = true; break;
                case "--park":
                {
                    var text = Value(args, ref i, a, "a park name");
                    if (!Enum.TryParse<WorldType>(text, true, out var named) || !Customization.ThemeSceneLoader.IsPark(named) || int.TryParse(text, out _))
                        throw new CommandLineException($"--park takes a park name from Pawmead to Zombie, not '{text}'.");
                    park = named;
                    break;
                }
                case "--autoplay": autoPlay = true; break;
                case "--continue": pressContinue = true; break;
                case "--time-scale":
                {
                    var text = Value(args, ref i, a, "a number such as 4");
                    if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out timeScale) || !(timeScale > 0) || timeScale > MaxTimeScale)
                        throw new CommandLineException($"--time-scale needs a number above 0 and at most {MaxTimeScale}, not '{text}'.");
                    break;
                }
                case "--input":
                    input = ScriptedInput.Parse(Value(args, ref i, a, "a script such as Return@200,click@400:640:360"));
                    break;
                case "--result":
                    result = Value(args, ref i, a, "a file to write");
                    break;
                case "--route":
                {
                    var text = Value(args, ref i, a, "casual, cup or tutorial");
                    route = text switch
                    {
                        "casual" => Router.Route.Casual,
                        "cup" => Router.Route.Cup,
                        "tutorial" => Router.Route.Tutorial,
                        _ => throw new CommandLineException($"--route takes casual, cup or tutorial, not '{text}'."),
                    };
                    break;
                }
                default:
                    throw new CommandLineException(a.StartsWith('-') ? $"Unknown option {a}." : $"Unexpected argument '{a}'.");
            }
        }
        if (headless && screenshot != null) throw new CommandLineException("--screenshot needs the window; it cannot be used with --headless.");
        if (result != null && !headless) throw new CommandLineException("--result ends the run when the round is over; it needs --headless.");
        if (headless && input != null) throw new CommandLineException("--input presses keys in the window; it cannot be used with --headless.");
        if (screenshotAt != null && screenshot == null) throw new CommandLineException("--screenshot-at needs --screenshot to name the file.");
        if (hostServer && server != null) throw new CommandLineException("--host plays through its own server; it cannot be used with --server.");
        return new LaunchOptions(headless, frames, screenshot, data, help)
        {
            Server = server, HostServer = hostServer, Screen = screen, Route = route, Scene = scene,
            Park = park, TimeScale = timeScale, AutoPlay = autoPlay, ResultFile = result, Input = input,
            PressContinue = pressContinue, ScreenshotAt = screenshotAt,
        };
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string option, string what)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            throw new CommandLineException($"{option} needs {what}.");
        return args[++i];
    }
}
