namespace Kurokage.Desktop.CommandLine;

/// <summary>Either options to run with, or the one-line reason the arguments were refused.</summary>
internal readonly record struct CommandLineParseResult(CommandLineOptions? Options, string? Error)
{
    public static CommandLineParseResult Ok(CommandLineOptions options) => new(options, null);

    public static CommandLineParseResult Fail(string error) => new(null, error);
}
