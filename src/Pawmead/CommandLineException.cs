namespace Pawmead;

/// <summary>A command line the game cannot run with; the message says what to change.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
