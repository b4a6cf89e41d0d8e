/*
 * Checks the save format from both ends. SaveEncoder's output is read back by SaveDecoder,
 * compared with committed files and hand-written bytes, and read by the platform's NrbfDecoder, so
 * an error shared by the encoder and decoder would still show. The refusal tests start from a
 * valid object graph, change one thing, write it with NrbfWriter and expect the decoder to return
 * false with a reason. SaveFixtures supplies the games and files that the tests share.
 */
using System.Formats.Nrbf;
using System.Numerics;
using System.Text;
using Kurokage.Game.Flow;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Tests.Saving;

public class SaveCodecTests
{
    /// <summary>
    /// Names stand in for the games so that each case shows up readably in the test list; Game
    /// builds the data for a name.
    /// </summary>
    public static TheoryData<string> GameCases => ["new game", "progress", "spare capacity", "records without position", "extreme values"];

    private static GameData Game(string name)
    {
        switch (name)
        {
            case "new game":
                return new GameData();
            case "progress":
                return SaveFixtures.ProgressGame();
            case "spare capacity":
                var spare = new GameData { missionRecords = new List<MissionRecordData>(300) }; // a null run too long for the short null record
                // One record in a capacity of 300 leaves 299 empty slots, more than the 255 that a
                // one-byte count can hold, so the longer form of the null record has to be
                // written.
                spare.UpdateRecord(new MissionRecordData { missionId = MissionId.Mission7, rankId = RankId.F });
                return spare;
            case "records without position":
                var unplaced = SaveFixtures.ProgressGame();
                // A missing position must come back as null and not as a zero vector.
                unplaced.playerLastPosition = null;
                return unplaced;
            // Reached by "extreme values", and by any name without a case of its own.
            default:
                // Values that a careless conversion would alter: negative zero, the smallest
                // positive float, infinity, NaN and the ends of the int range.
                var extreme = new GameData
                {
                    currentMission = MissionId.Mission7,
                    currentLevel = SceneId.Level7_5,
                    playerLastPosition = new VectorSerializable3(new Vector3(float.MaxValue, -0f, float.Epsilon)),
                    totalTimePlaying = float.PositiveInfinity,
                    totalPlayerDeaths = float.NaN,
                    scrollsTakenNumber = int.MinValue,
                };
                extreme.UpdateRecord(new MissionRecordData { missionId = MissionId.None, playerDeaths = int.MaxValue, killedEnemies = -1 });
                return extreme;
        }
    }

    [Theory]
    [MemberData(nameof(GameCases))]
    public void A_game_survives_encoding_with_every_member_and_the_list_capacity(string name)
    {
        var data = Game(name);

        // The decoder's error is passed as the assertion message, so a failure says what was
        // refused.
        Assert.True(SaveDecoder.TryDecodeGameData(SaveEncoder.Encode(data), out var decoded, out var error), error);

        SaveAssert.Same(data, decoded);
    }

    [Fact]
    public void Every_boss_state_and_every_scene_survive_encoding()
    {
        // Walks the declared values, so a boss or scene added to the enums later is covered
        // without touching this test.
        foreach (var finalBossId in Enum.GetValues<FinalBossId>())
        {
            foreach (var dead in new[] { false, true })
            {
                Assert.True(SaveDecoder.TryDecodeFinalBossState(SaveEncoder.Encode(new FinalBossStateData { finalBossId = finalBossId, dead = dead }), out var decoded, out var error), error);
                Assert.Equal((finalBossId, dead), (decoded.finalBossId, decoded.dead));
            }
        }
        foreach (var sceneId in Enum.GetValues<SceneId>())
        {
            Assert.True(SaveDecoder.TryDecodeSceneId(SaveEncoder.Encode(sceneId), out var decoded, out var error), error);
            Assert.Equal(sceneId, decoded);
        }
    }

    /// <summary>
    /// A round trip cannot notice a change made to encoder and decoder together; the committed
    /// bytes can. Any difference here means that the written format has changed.
    /// </summary>
    [Fact]
    public void The_writer_still_produces_the_committed_files_byte_for_byte()
    {
        Assert.Equal(File.ReadAllBytes(SaveFixtures.ProgressFile(SaveSlot.GameFileName)), SaveEncoder.Encode(SaveFixtures.ProgressGame()));
        Assert.Equal(File.ReadAllBytes(SaveFixtures.ProgressFile(SaveSlot.CheckPointFileName)), SaveEncoder.Encode(SaveFixtures.ProgressCheckPoint));
        Assert.Equal(File.ReadAllBytes(SaveFixtures.ProgressFile("fbsMecaSpiderBoss.data")), SaveEncoder.Encode(SaveFixtures.ProgressBoss()));
        Assert.Equal(File.ReadAllBytes(Path.Combine(SaveFixtures.Fresh, SaveSlot.SlotName, SaveSlot.GameFileName)), SaveEncoder.Encode(new GameData()));
    }

    [Fact]
    public void The_checkpoint_is_the_header_library_enum_object_and_end_records_the_format_prescribes()
    {
        // Built with a plain BinaryWriter, independently of the encoder. It writes ints as four
        // little-endian bytes and strings with a length prefix, which is how the format stores
        // them.
        var expected = new MemoryStream();
        using (var w = new BinaryWriter(expected, Encoding.UTF8, leaveOpen: true))
        {
            w.Write((byte)0); // SerializedStreamHeader: root id, header id, version 1.0
            w.Write(1);
            w.Write(-1);
            w.Write(1);
            w.Write(0);
            w.Write((byte)12); // BinaryLibrary
            // The id given to the library; the class record below must end with the same 2 to be
            // tied to it.
            w.Write(2);
            w.Write("Kurokage.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null");
            w.Write((byte)5); // ClassWithMembersAndTypes: id, name, one member, Primitive Int32, library
            w.Write(1);
            w.Write("SceneId");
            w.Write(1);
            w.Write("value__");
            w.Write((byte)0);
            w.Write((byte)8);
            w.Write(2);
            w.Write((int)SceneId.Level3_4);
            w.Write((byte)11); // MessageEnd
        }

        Assert.Equal(expected.ToArray(), SaveEncoder.Encode(SceneId.Level3_4));
    }

    /// <summary>
    /// Uses the platform's reader and not SaveDecoder, so the file is shown to be valid in the
    /// format itself and not merely readable by its own counterpart.
    /// </summary>
    [Fact]
    public void The_platform_decoder_reads_the_game_file_with_its_values()
    {
        using var file = File.OpenRead(SaveFixtures.ProgressFile(SaveSlot.GameFileName));

        var root = (ClassRecord)NrbfDecoder.Decode(file);

        Assert.Equal((SerializationRecordType.ClassWithMembersAndTypes, "GameData"), (root.RecordType, root.TypeName.FullName));
        // An enum is stored as an object of its own with a single Int32 member, value__, hence the
        // nested lookup.
        Assert.Equal((int)MissionId.Mission2, root.GetClassRecord("currentMission")!.GetInt32("value__"));
        Assert.Equal((int)SceneId.Level2_3, root.GetClassRecord("currentLevel")!.GetInt32("value__"));
        var position = root.GetClassRecord("playerLastPosition")!;
        Assert.Equal((-13.97f, 2.5f, 0f), (position.GetSingle("x"), position.GetSingle("y"), position.GetSingle("z")));
        // The totals agree with the two records checked below: 95.25 + 40.5 = 135.75 seconds, 2 +
        // 1 = 3 deaths and 14 + 6 = 20 kills.
        Assert.Equal((135.75f, 3f, 20f), (root.GetSingle("totalTimePlaying"), root.GetSingle("totalPlayerDeaths"), root.GetSingle("totalKilledEnemies")));
        Assert.Equal(0, root.GetInt32("scrollsTakenNumber"));

        var list = root.GetClassRecord("missionRecords")!;
        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, list.RecordType);
        Assert.Equal("System.Collections.Generic.List`1[[MissionRecordData, Kurokage.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null]]", list.TypeName.FullName);
        Assert.Equal(2, list.GetInt32("_size"));
        // The stored array has the list's capacity, 4, and not its count, 2; the slots past _size
        // are null. Nulls must be allowed here or reading the array would fail.
        var items = ((SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!).GetArray(allowNulls: true);
        Assert.Equal(4, items.Length);
        Assert.Null(items[2]);
        Assert.Null(items[3]);
        var mission1 = (ClassRecord)items[0]!;
        var mission2 = (ClassRecord)items[1]!;
        Assert.Equal(((int)MissionId.Mission1, 95.25f, 2, 14, (int)RankId.A), Values(mission1));
        Assert.Equal(((int)MissionId.Mission2, 40.5f, 1, 6, (int)RankId.None), Values(mission2));

        // Flattens a record into a tuple, so that one assertion compares all five members and a
        // failure prints them together.
        static (int, float, int, int, int) Values(ClassRecord record) => (
            record.GetClassRecord("missionId")!.GetInt32("value__"),
            record.GetSingle("timePlaying"),
            record.GetInt32("playerDeaths"),
            record.GetInt32("killedEnemies"),
            record.GetClassRecord("rankId")!.GetInt32("value__"));
    }

    [Fact]
    public void The_platform_decoder_reads_the_boss_checkpoint_and_new_game_files()
    {
        using (var boss = File.OpenRead(SaveFixtures.ProgressFile("fbsMecaSpiderBoss.data")))
        {
            var root = NrbfDecoder.DecodeClassRecord(boss);
            Assert.Equal("FinalBossStateData", root.TypeName.FullName);
            Assert.Equal((int)FinalBossId.MecaSpiderBoss, root.GetClassRecord("finalBossId")!.GetInt32("value__"));
            Assert.True(root.GetBoolean("dead"));
        }
        using (var checkPoint = File.OpenRead(SaveFixtures.ProgressFile(SaveSlot.CheckPointFileName)))
        {
            var root = NrbfDecoder.DecodeClassRecord(checkPoint);
            Assert.Equal(("SceneId", (int)SceneId.Level2_3), (root.TypeName.FullName, root.GetInt32("value__")));
        }
        using (var fresh = File.OpenRead(Path.Combine(SaveFixtures.Fresh, SaveSlot.SlotName, SaveSlot.GameFileName)))
        {
            var root = NrbfDecoder.DecodeClassRecord(fresh);
            // The member is present but holds null, as a new game has no last position.
            Assert.Null(root.GetClassRecord("playerLastPosition"));
            var list = root.GetClassRecord("missionRecords")!;
            Assert.Equal(0, list.GetInt32("_size"));
            // A new list has no backing slots yet, so both the size and the array length are zero.
            Assert.Equal(0, ((SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!).Length);
        }
    }

    /// <summary>
    /// Each row pairs a change made by ForeignGameFile with a fragment of the expected error, so a
    /// file refused for some other reason fails the test.
    /// </summary>
    [Theory]
    [InlineData("another root class", "the root is a System.Windows.Data.ObjectDataProvider object, not a GameData")]
    [InlineData("another library", "the root is a GameData of the library Kurokage.Game, Version=2.0.0.0")]
    [InlineData("renamed member", "currentScene")]
    [InlineData("member name with control characters", "has the member evil?[2J?next line where currentLevel belongs")]
    [InlineData("missing member", "lacks the member missionRecords")]
    [InlineData("extra member", "has the member")]
    [InlineData("reordered members", "has the member currentLevel where currentMission belongs")]
    [InlineData("Int32 for Single", "totalTimePlaying is not a Single")]
    [InlineData("Int32 for enum", "currentLevel is 8195, not a SceneId object")]
    [InlineData("enum of another class", "currentLevel is a MissionId object, not a SceneId")]
    [InlineData("undeclared enum value", "12345, which is no SceneId")]
    [InlineData("null enum", "currentMission is null, not a MissionId object")]
    [InlineData("null list", "missionRecords is null, not a System.Collections.Generic.List`1")]
    [InlineData("size beyond items", "holds 5 records in an array of 4")]
    [InlineData("negative size", "holds -1 records")]
    [InlineData("item past size", "item past its size")]
    [InlineData("item of another class", "missionRecords item is a VectorSerializable3 object, not a MissionRecordData")]
    [InlineData("array longer than the file", "claims 1000000 items")]
    public void A_game_file_of_any_other_shape_is_refused(string @case, string reason)
    {
        Assert.False(SaveDecoder.TryDecodeGameData(ForeignGameFile(@case), out var decoded, out var error));

        // A refusal yields no partly filled game: the result is null and the reason is in the
        // error.
        Assert.Null(decoded);
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// All three inputs are valid files; only the kind is wrong. Each decoder must therefore check
    /// the root class and not just that the bytes parse.
    /// </summary>
    [Fact]
    public void Each_file_kind_refuses_the_others()
    {
        var game = SaveEncoder.Encode(SaveFixtures.ProgressGame());
        var boss = SaveEncoder.Encode(SaveFixtures.ProgressBoss());
        var checkPoint = SaveEncoder.Encode(SceneId.Level1_2);

        Assert.False(SaveDecoder.TryDecodeGameData(boss, out _, out _));
        Assert.False(SaveDecoder.TryDecodeGameData(checkPoint, out _, out _));
        Assert.False(SaveDecoder.TryDecodeFinalBossState(game, out _, out _));
        Assert.False(SaveDecoder.TryDecodeFinalBossState(checkPoint, out _, out _));
        Assert.False(SaveDecoder.TryDecodeSceneId(game, out _, out _));
        Assert.False(SaveDecoder.TryDecodeSceneId(boss, out _, out _));
    }

    /// <summary>The progress game written by our writer with one thing changed.</summary>
    private static byte[] ForeignGameFile(string @case)
    {
        // The graph is built anew for each call, so the changes below do not reach other cases.
        // The members array belongs to the root, and replacing an element changes the root
        // directly.
        var root = SaveEncoder.GameDataObject(SaveFixtures.ProgressGame());
        var members = root.Members;
        // Members are addressed by their place in the written order: 0 currentMission, 1
        // currentLevel, 2 playerLastPosition, 3 totalTimePlaying and 7 missionRecords. In the
        // list, 0 is _items and 1 is _size. A change to that order must be followed here.
        var list = (NrbfClass)members[7].Target!;
        var library = SaveFormat.LibraryName;
        switch (@case)
        {
            case "another root class":
                // The members stay valid, so only the class name can cause the refusal.
                root = new NrbfClass("System.Windows.Data.ObjectDataProvider", isSystemClass: true, members);
                break;
            case "another library":
                library = "Kurokage.Game, Version=2.0.0.0, Culture=neutral, PublicKeyToken=null";
                break;
            case "renamed member":
                members[1] = NrbfMember.OfClass("currentScene", "SceneId", members[1].Target);
                break;
            case "member name with control characters":
                members[1] = NrbfMember.OfClass("evil\u001b[2J\nnext line", "SceneId", members[1].Target);
                break;
            case "missing member":
                // Leaves out the last member, missionRecords; a new root is needed because an
                // array cannot shrink in place.
                root = new NrbfClass("GameData", false, members[..^1]);
                break;
            case "extra member":
                // The known members all stay in place and one follows them, so the decoder must
                // check for surplus members too.
                root = new NrbfClass("GameData", false, [.. members, NrbfMember.OfInt32("cheats", 1)]);
                break;
            case "reordered members":
                (members[0], members[1]) = (members[1], members[0]);
                break;
            case "Int32 for Single":
                members[3] = NrbfMember.OfInt32("totalTimePlaying", 135);
                break;
            case "Int32 for enum":
                // The number itself is right, but it stands as a bare Int32 where an enum object
                // belongs.
                members[1] = NrbfMember.OfInt32("currentLevel", (int)SceneId.Level2_3);
                break;
            case "enum of another class":
                // The declared type still says SceneId while the object is the MissionId one from
                // member 0, so the decoder has to look at the object and not trust the
                // declaration.
                members[1] = NrbfMember.OfClass("currentLevel", "SceneId", members[0].Target);
                break;
            case "undeclared enum value":
                // The shape is right in every way; only the number matches no declared scene.
                members[1] = NrbfMember.OfClass("currentLevel", "SceneId", new NrbfClass("SceneId", false, [NrbfMember.OfInt32("value__", 12345)]));
                break;
            case "null enum":
                members[0] = NrbfMember.OfClass("currentMission", "MissionId", null);
                break;
            case "null list":
                members[7] = NrbfMember.OfSystemClass("missionRecords", members[7].ClassName!, null);
                break;
            case "size beyond items":
                // The array has 4 slots, so a size of 5 points one past its end.
                list.Members[1] = NrbfMember.OfInt32("_size", 5);
                break;
            case "negative size":
                list.Members[1] = NrbfMember.OfInt32("_size", -1);
                break;
            case "item past size":
                // The array still holds two records, so with a size of 1 the second lies where
                // only nulls belong.
                list.Members[1] = NrbfMember.OfInt32("_size", 1);
                break;
            // Puts the position object where the second mission record was.
            case "item of another class":
                ((NrbfClassArray)list.Members[0].Target!).Items[1] = (NrbfClass)members[2].Target!;
                break;
            case "array longer than the file":
                // A run of nulls is written as one short count, so a tiny file can claim a million
                // items. The size is set to 0 to agree with an empty list, which leaves the
                // array's length as the only fault.
                list.Members[0] = NrbfMember.OfClass("_items", "MissionRecordData[]", new NrbfClassArray("MissionRecordData", new NrbfClass?[1_000_000]));
                list.Members[1] = NrbfMember.OfInt32("_size", 0);
                break;
        }
        return NrbfWriter.Write(root, library);
    }
}
