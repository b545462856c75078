/*
 * Turns the standalone server's arguments into a RoomServerSettings plus a few choices for the
 * whole process, such as the worker count and the Redis address. Parse builds a fresh Line, lets
 * System.CommandLine run the options' parsers, throws on the first reported error and otherwise
 * copies the values over. Range and form checks sit in the parsers that Line's constructor
 * attaches, so the copying step checks nothing itself. Numeric limits are nullable: null means the
 * option was absent and the default in RoomServerSettings stands. A new option needs a field in
 * Line, an entry in the list that fills Root and a line in Parse.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Rooms.Timing;

namespace Rooms.Server;

/// <summary>
/// The standalone server's command line. Every bad option is one <see cref="ServerOptionException"/> that
/// names the option and the value it was given, so the program can print one line and exit with 2.
/// </summary>
public sealed class ServerOptions
{
    /// <summary>
    /// Parse overwrites this port with the value of --port, whose own default is the same 5055, so
    /// both numbers have to change together.
    /// </summary>
    public RoomServerSettings Settings { get; } = new() { Port = 5055 };

    public bool PrintStats { get; private set; }

    public bool Quiet { get; private set; }

    /// <summary>Room server workers in this process, each on its own port and core.</summary>
    public int Workers { get; private set; } = 1;

    /// <summary>"host:port" of the Redis server that holds the directory shared with workers on other machines; null for this process's own.</summary>
    public string? Redis { get; private set; }

    /// <summary>Start of every key this service keeps in Redis, so that several services can share one Redis.</summary>
    public string RedisPrefix { get; private set; } = RedisRoomDirectory.DefaultPrefix;

    /// <summary>--help was asked for: the program prints <see cref="WriteHelp"/> and exits.</summary>
    public bool Help { get; private set; }

    /// <summary>
    /// For example, "--workers 4 --send-tick 5" gives Workers 4 and SendTickMs 5, while the port
    /// becomes 5055 and the other limits keep the defaults of RoomServerSettings.
    /// </summary>
    public static ServerOptions Parse(IReadOnlyList<string> args)
    {
        var line = new Line();
        var result = line.Root.Parse(args);
        // This has to come before any value is read: a parser that reported an error returned null
        // or a filler, which would otherwise pass for an absent option.
        if (result.Errors.Count > 0)
        {
            throw new ServerOptionException(result.Errors[0].Message);
        }

        // Asking for help only sets the flag; nothing is printed here and the remaining values are
        // still filled in.
        var options = new ServerOptions { Help = result.Action is HelpAction };
        var settings = options.Settings;
        settings.Port = result.GetValue(line.Port);
        if (result.GetValue(line.Bind) is { } bind)
        {
            settings.BindAddress = bind;
        }

        // Applies a value only when the option was given. The pattern fails on null, so an absent
        // option leaves the setting untouched instead of zeroing it.
        void Set(Option<int?> option, Action<int> apply)
        {
            if (result.GetValue(option) is int value)
            {
                apply(value);
            }
        }

        Set(line.Timeout, v => settings.DisconnectTimeoutMs = v);
        Set(line.MaxPlayers, v => settings.MaxPlayersPerRoom = v);
        Set(line.MaxBuffered, v => settings.MaxBufferedPerRoom = v);
        Set(line.MaxBufferedBytes, v => settings.MaxBufferedBytesPerRoom = v);
        Set(line.MaxBufferedPerPlayer, v => settings.MaxBufferedPerPlayer = v);
        Set(line.MaxBufferedBytesPerPlayer, v => settings.MaxBufferedBytesPerPlayer = v);
        Set(line.MaxPropertyKeys, v => settings.MaxPropertyKeys = v);
        Set(line.MaxPropertyBytes, v => settings.MaxPropertyBytes = v);
        Set(line.MaxStringBytes, v => settings.MaxStringBytes = v);
        Set(line.MaxBlobBytes, v => settings.MaxBlobBytes = v);
        // Without --time-scale the settings keep the plain system clock; with it, room time, which
        // is read from this clock, runs at the scaled rate.
        if (result.GetValue(line.TimeScale) is double scale)
        {
            settings.Clock = new ScaledClock(SystemClock.Instance, scale);
        }

        Set(line.Workers, v => options.Workers = v);
        Set(line.SendTick, v => settings.SendTickMs = v);
        Set(line.LeaseOption, v => settings.LeaseMs = v);
        // Null is a meaningful result here, so it is copied without a test, unlike the prefix
        // below, whose default must survive an absent option.
        options.Redis = result.GetValue(line.Redis);
        if (result.GetValue(line.RedisPrefix) is { } prefix)
        {
            options.RedisPrefix = prefix;
        }

        if (result.GetValue(line.PublicAddress) is { } publicAddress)
        {
            settings.PublicAddress = publicAddress;
        }

        settings.NativeSockets = result.GetValue(line.NativeSockets);
        options.PrintStats = result.GetValue(line.Stats);
        options.Quiet = result.GetValue(line.QuietOption);
        return options;
    }

    /// <summary>Writes the options and what they do to the console.</summary>
    public static void WriteHelp() => new Line().Root.Parse(["--help"]).Invoke();

    /// <summary>The options, built per parse (a parse keeps its state on them).</summary>
    private sealed class Line
    {
        public readonly RootCommand Root = new("The Pawmead Party room server: it keeps the rooms and relays what their players send. "
            + "It runs until SIGINT or SIGTERM, or \"quit\" on stdin; \"stats\" on stdin prints the counters.");

        /// <summary>
        /// Not nullable, unlike the limits below: the default factory supplies a port when the
        /// option is absent, so Parse can assign it without a test.
        /// </summary>
        public readonly Option<int> Port = new("--port") { Description = "The UDP port to listen on; 0 picks a free one, printed as \"PORT n\"", HelpName = "N", DefaultValueFactory = _ => 5055 };
        public readonly Option<string?> Bind = new("--bind") { Description = "The IPv4 address to listen on (127.0.0.1 unless given)", HelpName = "ADDRESS" };
        public readonly Option<int?> Timeout = Limit("--timeout", "How long a silent player stays in its room, in milliseconds", "MS");
        public readonly Option<int?> MaxPlayers = Limit("--max-players", "The most players in one room", "N");
        public readonly Option<int?> MaxBuffered = Limit("--max-buffered", "The most buffered calls and objects a room keeps", "N");
        public readonly Option<int?> MaxBufferedBytes = Limit("--max-buffered-bytes", "The most bytes of buffered calls and objects a room keeps", "N");
        public readonly Option<int?> MaxBufferedPerPlayer = Limit("--max-buffered-per-player", "The most buffered calls and objects one player may leave in a room", "N");
        public readonly Option<int?> MaxBufferedBytesPerPlayer = Limit("--max-buffered-bytes-per-player", "The most bytes of buffered calls and objects one player may leave in a room", "N");
        public readonly Option<int?> MaxPropertyKeys = Limit("--max-property-keys", "The most keys in a room's or a player's properties", "N");
        public readonly Option<int?> MaxPropertyBytes = Limit("--max-property-bytes", "The most bytes of a room's or a player's properties", "N");
        public readonly Option<int?> MaxStringBytes = Limit("--max-string-bytes", "The longest text a message may carry, in bytes", "N");
        public readonly Option<int?> MaxBlobBytes = Limit("--max-blob-bytes", "The largest block of bytes a message may carry", "N");
        public readonly Option<double?> TimeScale = new("--time-scale") { Description = "Run the rooms' clock X times as fast as real time (quick whole games; the game clients need the same --time-scale)", HelpName = "X" };
        public readonly Option<int?> Workers = Limit("--workers", "Room server workers in this process, each on its own port (the first port plus its number) and thread; up to the machine's cores", "N");
        public readonly Option<int?> SendTick = Limit("--send-tick", "Milliseconds between the transport's sends, which merge what is queued for each player (1 unless given)", "MS");
        public readonly Option<int?> LeaseOption = Limit("--lease", "How long a worker that died without stopping keeps its rooms in the directory, in milliseconds (10000 unless given; renewed every third of it)", "MS");
        public readonly Option<string?> Redis = new("--redis") { Description = "Share the directory of rooms through the Redis server at HOST:PORT with the workers of other machines", HelpName = "HOST:PORT" };
        public readonly Option<string?> RedisPrefix = new("--redis-prefix") { Description = $"Start of this service's keys in Redis (\"{RedisRoomDirectory.DefaultPrefix}\" unless given)", HelpName = "TEXT" };
        public readonly Option<string?> PublicAddress = new("--public-address") { Description = "The host clients of other machines' workers are sent to reach this machine's workers on (with --redis)", HelpName = "HOST" };
        public readonly Option<bool> NativeSockets = new("--native-sockets") { Description = "Let the transport call the system's socket functions directly (Linux and Windows; less CPU, but not yet trusted: see bench/README.md)" };
        public readonly Option<bool> Stats = new("--stats") { Description = "Print the counters every second" };
        public readonly Option<bool> QuietOption = new("--quiet") { Description = "Log only warnings and errors" };

        /// <summary>
        /// Field initialisers have already created the options when this runs; it attaches the
        /// parsers and then registers the options on Root.
        /// </summary>
        public Line()
        {
            // The fallback 5055 is reached only after Whole has reported an error, so Parse throws
            // before anyone sees it. It is there because the option's type is not nullable.
            Port.CustomParser = r => Whole(r, 0, IPEndPoint.MaxPort) ?? 5055;
            Bind.CustomParser = r =>
            {
                var text = Text(r);
                // A dotted IPv4 address of four parts: the parser's shorthand forms ("1", "1.2") would bind somewhere unexpected.
                if (text != null && (text.Split('.').Length != 4 || !IPAddress.TryParse(text, out var address) || address.AddressFamily != AddressFamily.InterNetwork))
                {
                    r.AddError($"--bind needs an IPv4 address such as 0.0.0.0, not '{text}'");
                }

                return text;
            };
            // Both bounds are inclusive. Each option made by Limit needs its Range call here,
            // since Limit itself sets no bounds.
            Range(Timeout, 100, int.MaxValue);
            Range(MaxPlayers, 1, 1000);
            Range(MaxBuffered, 1, int.MaxValue);
            Range(MaxBufferedBytes, 1, int.MaxValue);
            Range(MaxBufferedPerPlayer, 1, int.MaxValue);
            Range(MaxBufferedBytesPerPlayer, 1, int.MaxValue);
            Range(MaxPropertyKeys, 1, int.MaxValue);
            Range(MaxPropertyBytes, 1, int.MaxValue);
            // The upper bounds of this option and the next come from the wire format, so the
            // command line can tighten those limits but not raise them past what the protocol
            // allows.
            Range(MaxStringBytes, 1, Wire.WireLimits.MaxStringBytes);
            Range(MaxBlobBytes, 1, Wire.WireLimits.MaxPacketBytes);
            Range(Workers, 1, 256);
            Range(SendTick, 1, 100);
            // From 300 milliseconds to one hour. As the lease is renewed every third of its
            // length, the lower bound keeps renewals at least 100 milliseconds apart.
            Range(LeaseOption, 300, 3_600_000);
            Redis.CustomParser = r =>
            {
                var text = Text(r);
                // Splitting at the last colon leaves earlier ones to the host. "cache:6379" gives
                // colon 5 and port 6379; a missing colon gives -1 and ":6379" gives 0, and both
                // are refused because the host would be missing or empty.
                var colon = text?.LastIndexOf(':') ?? -1;
                if (text != null && (colon <= 0 || !int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port is 0 or > IPEndPoint.MaxPort))
                {
                    r.AddError($"--redis needs HOST:PORT, not '{text}'");
                }

                return text;
            };
            RedisPrefix.CustomParser = Text;
            PublicAddress.CustomParser = Text;
            TimeScale.CustomParser = r =>
            {
                var text = Text(r);
                if (text == null)
                {
                    return null;
                }

                // Written as !(scale > 0) so that NaN, for which every comparison is false, is
                // refused along with zero and negative numbers. Infinity passes that test and
                // needs its own. The invariant culture makes "0.5" mean a half on any machine.
                if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) || !(scale > 0) || double.IsInfinity(scale))
                {
                    r.AddError($"--time-scale needs a number above 0, not '{text}'");
                    return null;
                }

                return scale;
            };

            // Only options added to Root are known to the parser; a field left out of this list
            // would be rejected on the command line as unknown.
            foreach (var option in new Option[]
            {
                Port, Bind, Timeout, MaxPlayers, MaxBuffered, MaxBufferedBytes, MaxBufferedPerPlayer, MaxBufferedBytesPerPlayer,
                MaxPropertyKeys, MaxPropertyBytes, MaxStringBytes, MaxBlobBytes, TimeScale, Workers, SendTick, LeaseOption, Redis, RedisPrefix, PublicAddress, NativeSockets, Stats, QuietOption,
            })
            {
                Root.Options.Add(option);
            }
        }

        /// <summary>
        /// The int? type is what lets Parse tell "not given" from a number.
        /// </summary>
        private static Option<int?> Limit(string name, string description, string helpName) => new(name) { Description = description, HelpName = helpName };

        /// <summary>
        /// Replaces the library's own conversion, so a bad number is reported with the option's
        /// name and its allowed range.
        /// </summary>
        private static void Range(Option<int?> option, int min, int max) => option.CustomParser = r => Whole(r, min, max);

        /// <summary>
        /// Returns the option's single non-empty value, or null after reporting the error. Callers
        /// take null as already reported and add no second message.
        /// </summary>
        private static string? Text(ArgumentResult r)
        {
            if (r.Tokens.Count != 1 || r.Tokens[0].Value.Length == 0)
            {
                // The cast relies on this being used as the parser of options only, whose argument
                // results have an OptionResult as parent.
                r.AddError($"{((OptionResult)r.Parent!).Option.Name} needs a value");
                return null;
            }

            return r.Tokens[0].Value;
        }

        /// <summary>
        /// Returns a number within min..max, or null once an error has been added by this method or
        /// by Text.
        /// </summary>
        private static int? Whole(ArgumentResult r, int min, int max)
        {
            var text = Text(r);
            if (text == null)
            {
                return null;
            }

            // NumberStyles.None accepts digits alone, so "-1", "+5", " 5" and "1,000" are refused.
            // A number too large for an int, such as 3000000000, fails the parse and gets the same
            // message as one out of range.
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
            {
                r.AddError($"{((OptionResult)r.Parent!).Option.Name} needs a whole number from {min} to {max}, not '{text}'");
                return null;
            }

            return value;
        }
    }
}
