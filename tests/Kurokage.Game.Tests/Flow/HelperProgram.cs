using Kurokage.Game.Tests.Saving;
using Kurokage.Game.Tests.UI;

namespace Kurokage.Game.Tests.Flow;

/// <summary>The test assembly run as a program, for the tests that need a process of their own.</summary>
internal static class HelperProgram
{
    public static int Main(string[] args)
    {
        switch (args)
        {
            case [SaveLoopProgram.Command, var dataFolder]:
                return SaveLoopProgram.Run(dataFolder);
            case [MissionCompletedShot.Command, var screenshot, var dataFolder]:
                return MissionCompletedShot.Run(screenshot, dataFolder);
            default:
                Console.Error.WriteLine($"usage: {SaveLoopProgram.Command} DATA_FOLDER | {MissionCompletedShot.Command} PNG DATA_FOLDER");
                return 2;
        }
    }
}
