/*
 * Runs a HostRunner on the console's streams; its result becomes the exit code.
 */
using Kurokage.Desktop.Hosting;

namespace Kurokage.Desktop;

internal static class Program
{
    public static int Main(string[] args) => new HostRunner(Console.Out, Console.Error).Run(args);
}
