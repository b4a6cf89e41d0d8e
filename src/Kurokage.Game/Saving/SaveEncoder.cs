using Kurokage.Game.Flow;

namespace Kurokage.Game.Saving;

/// <summary>Turns the saved records into the bytes of their save files, in the shapes of <see cref="SaveRecords"/>.</summary>
internal static class SaveEncoder
{
    public static byte[] Encode(GameData data) => NrbfWriter.Write(GameDataObject(data), SaveFormat.LibraryName);

    public static byte[] Encode(FinalBossStateData data) => NrbfWriter.Write(SaveRecords.FinalBossState.Encode(data), SaveFormat.LibraryName);

    /// <summary>The checkpoint file: the scene id itself is the root object.</summary>
    public static byte[] Encode(SceneId sceneId) => NrbfWriter.Write(SaveFormat.EnumObject(sceneId), SaveFormat.LibraryName);

    /// <summary>The object tree of a game file (tests build foreign shapes from it).</summary>
    internal static NrbfClass GameDataObject(GameData data) => SaveRecords.Game.Encode(data);
}
