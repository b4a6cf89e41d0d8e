namespace Kurokage.Game.Tests.Saving;

internal static class SaveLoopProgram
{
    public static int Main(string[] args) => 0;
}
