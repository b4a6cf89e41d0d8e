using System.Runtime.CompilerServices;

namespace Kurokage.Game.Tests.Flow;

/// <summary>The committed fixtures of the flow tests (TestData/Flow): scripted input files.</summary>
internal static class FlowFixtures
{
    public static string Path(string fileName, [CallerFilePath] string thisFile = "") =>
        System.IO.Path.GetFullPath(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(thisFile)!, "..", "TestData", "Flow", fileName));
}
