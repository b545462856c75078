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
    public RoomServerSettings Settings { get; } = new() { Port = 5055 };

    public bool PrintStats { get; private set; }

    public bool Quiet { get; private set; }

    public static ServerOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ServerOptions();
        var settings = options.Settings;
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new ServerOptionException($"{option} needs a value");
            switch (option)
            {
                case "--port":
                    settings.Port = Whole(option, Next(), 0, IPEndPoint.MaxPort);
                    break;
                case "--bind":
                    settings.BindAddress = Address(option, Next());
                    break;
                case "--timeout":
                    settings.DisconnectTimeoutMs = Whole(option, Next(), 100, int.MaxValue);
                    break;
                case "--max-players":
                    settings.MaxPlayersPerRoom = Whole(option, Next(), 1, 1000);
                    break;
                case "--max-buffered":
                    settings.MaxBufferedPerRoom = Whole(option, Next(), 1, int.MaxValue);
                    break;
                case "--max-buffered-bytes":
                    settings.MaxBufferedBytesPerRoom = Whole(option, Next(), 1, int.MaxValue);
                    break;
                case "--max-buffered-per-player":
                    settings.MaxBufferedPerPlayer = Whole(option, Next(), 1, int.MaxValue);
                    break;
                case "--max-buffered-bytes-per-player":
                    settings.MaxBufferedBytesPerPlayer = Whole(option, Next(), 1, int.MaxValue);
                    break;
                case "--max-property-keys":
                    settings.MaxPropertyKeys = Whole(option, Next(), 1, int.MaxValue);
                    break;
                case "--max-property-bytes":
                    settings.MaxPropertyBytes = Whole(option, Next(), 1, int.MaxValue);
                    break;
                case "--max-string-bytes":
                    settings.MaxStringBytes = Whole(option, Next(), 1, Wire.WireLimits.MaxStringBytes);
                    break;
                case "--max-blob-bytes":
                    settings.MaxBlobBytes = Whole(option, Next(), 1, Wire.WireLimits.MaxPacketBytes);
                    break;
                case "--time-scale":
                {
                    var text = Next();
                    if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) || !(scale > 0) || double.IsInfinity(scale))
                    {
                        throw new ServerOptionException($"--time-scale needs a number above 0, not '{text}'");
                    }

                    settings.Clock = new ScaledClock(SystemClock.Instance, scale);
                    break;
                }

                case "--stats":
                    options.PrintStats = true;
                    break;
                case "--quiet":
                    options.Quiet = true;
                    break;
                default:
                    throw new ServerOptionException($"unknown option '{option}'");
            }
        }

        return options;
    }

    private static int Whole(string option, string text, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
        {
            throw new ServerOptionException($"{option} needs a whole number from {min} to {max}, not '{text}'");
        }

        return value;
    }

    /// <summary>A dotted IPv4 address of four parts; the parser's shorthand forms ("1", "1.2") would bind somewhere unexpected.</summary>
    private static string Address(string option, string text)
    {
        if (text.Split('.').Length != 4 || !IPAddress.TryParse(text, out var address) || address.AddressFamily != AddressFamily.InterNetwork)
        {
            throw new ServerOptionException($"{option} needs an IPv4 address such as 0.0.0.0, not '{text}'");
        }

        return text;
    }
}
