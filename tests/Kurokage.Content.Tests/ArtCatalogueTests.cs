/*
 * Checks the drawn art against the names that the game's code asks for, so a missing or renamed
 * clip or sprite fails here. The name tables at the top feed the tests, which look each name up in
 * the "Actors" or "Ui" index read through ArtFiles. Two tests go past names: one reads pixels to
 * see that grounded frames reach their pivot, the other checks which texture each character is
 * packed on. The tests share only these constant tables, so they can run in any order.
 */
namespace Kurokage.Content.Tests;

/// <summary>Every state the game plays has its animation, every sprite it names exists.</summary>
public sealed class ArtCatalogueTests
{
    /// <summary>
    /// Each id is looked up under both "Ninja/" and "Veskar/", so adding one here demands a clip
    /// for both characters.
    /// </summary>
    private static readonly string[] NinjaIds =
    [
        "Idle", "Walk", "Jump", "Fall", "Attack", "DoubleJump", "TouchGround", "WallSliding", "AttackJump", "GrabOnWall", "Hurt",
        "DashAttackUp", "DashAttackDown",
    ];

    /// <summary>
    /// An entry here requires five clips (Idle, Move, Attack, Hurt, Death) and sprites on a single
    /// texture whose name starts with "Roster".
    /// </summary>
    private static readonly string[] Enemies =
    [
        "AssaultDroid", "Bat", "Capitana", "Centinel", "DemonClimber", "DemonNinja", "DemonSamurai", "DemonShadow", "DoubleSwordman",
        "DroneZapper", "FireWorm", "FluingBot", "FlyDemon", "GiantCrab", "GoldKnight", "HatMan", "HellToad", "KatanaSoldier", "MecaSpider",
        "Medusa", "RoboCopter", "RoboSoldier", "ShieldDroid", "Skeleton", "TurretA1", "WarDroid", "Zombie",
    ];

    /// <summary>
    /// Bosses meet the same demands as the enemies and need a WeakPoint clip as well.
    /// </summary>
    private static readonly string[] Bosses =
    [
        "AbominationBoss", "AlienFinalBoss", "Dracula", "GhostWarriorBoss", "HeadBoss", "HeavyArmorBoss", "IceWomanBoss", "MartialBoss",
        "MecaSpiderBoss", "RinoBoss",
    ];

    /// <summary>
    /// Each name is used twice: as a "PickUps/" clip among the actors and as a "PowerUpIcon/"
    /// sprite in the UI.
    /// </summary>
    private static readonly string[] PowerUps =
        ["FirePowerUp", "TripleSwordPowerUp", "GreenStormPowerUp", "VeskarsPowerUp", "ThunderBotPowerUp", "PurpleFiresPowerUp"];

    [Fact]
    public void NinjaAndItsShadowCloneHaveEveryAnimationTheyPlay()
    {
        using var index = ArtFiles.Index("Actors");
        // Maps clip name to frame count. ToDictionary throws on a repeated name, so a duplicate
        // clip also fails this test.
        var clips = index.RootElement.GetProperty("animations").EnumerateArray()
            .ToDictionary(a => a.GetProperty("name").GetString()!, a => a.GetProperty("frames").GetArrayLength(), StringComparer.Ordinal);
        foreach (var who in new[] { "Ninja", "Veskar" })
        {
            Assert.All(NinjaIds, id => Assert.True(clips.TryGetValue($"{who}/{id}", out var n) && n >= 2, $"{who}/{id} missing or a single frame"));
        }
        // The body is required of the ninja alone, and a single frame is enough for it.
        Assert.True(clips.ContainsKey("Ninja/DeadBody"));
    }

    [Theory]
    [InlineData("Ninja/Idle")]
    [InlineData("Ninja/Walk")]
    [InlineData("Ninja/Attack")]
    [InlineData("Ninja/TouchGround")]
    [InlineData("KatanaSoldier/Move")]
    [InlineData("GoldKnight/Idle")]
    public void GroundedFramesStandOnTheirPivot(string clip)
    {
        using var index = ArtFiles.Index("Actors");
        var sprites = index.RootElement.GetProperty("sprites").EnumerateArray().ToDictionary(s => s.GetProperty("name").GetString()!, StringComparer.Ordinal);
        var frames = index.RootElement.GetProperty("animations").EnumerateArray().First(a => a.GetProperty("name").GetString() == clip).GetProperty("frames");
        foreach (var f in frames.EnumerateArray())
        {
            var s = sprites[f.GetString()!];
            var png = ArtPng.Read(Path.Combine(ArtFiles.SpritesFolder, s.GetProperty("texture").GetString()!));
            int x = s.GetProperty("x").GetInt32(), y = s.GetProperty("y").GetInt32(), w = s.GetProperty("w").GetInt32(), h = s.GetProperty("h").GetInt32();
            // The pivot is stored as a fraction of the sprite's width and becomes a texture column
            // here: x 64, w 48 and pivotX 0.5 give 64 + 24 = 88.
            var pivotX = x + (int)(s.GetProperty("pivotX").GetDouble() * w);
            // Zero puts the pivot on the sprite's bottom edge, which is why the search below looks
            // at the rectangle's last row only.
            Assert.Equal(0.0, s.GetProperty("pivotY").GetDouble());
            var touches = false;
            // Scans up to 25 columns centred on the pivot (76 to 100 for a pivot at 88) and stops
            // at the first pixel that is not fully transparent. The tolerance lets a pose with its
            // feet apart pass.
            for (var px = pivotX - 12; px <= pivotX + 12 && !touches; px++)
            {
                touches = png.Alpha(px, y + h - 1) != 0;
            }
            Assert.True(touches, $"{f.GetString()} does not reach the ground line at its pivot");
        }
    }

    [Fact]
    public void EachCharacterIsOnOneTextureAndWhatEveryLevelDrawsIsShared()
    {
        using var index = ArtFiles.Index("Actors");
        var texturesOf = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var s in index.RootElement.GetProperty("sprites").EnumerateArray())
        {
            // The owner is the text before the first slash, so "Vehicle/Police/Skin1" counts
            // towards "Vehicle" and a name without a slash is its own owner.
            var owner = s.GetProperty("name").GetString()!.Split('/')[0];
            // TryAdd leaves an existing set alone, so the textures of an owner's earlier sprites
            // are kept.
            texturesOf.TryAdd(owner, new HashSet<string>(StringComparer.Ordinal));
            texturesOf[owner].Add(s.GetProperty("texture").GetString()!);
        }
        Assert.All(texturesOf, o => Assert.True(o.Value.Count == 1, $"{o.Key} is spread over {string.Join(", ", o.Value)}"));
        string[] shared = ["Ninja", "Veskar", "Effects", "Projectiles", "PickUps", "PowerUpBox", "Blood", "Vehicle", "VehicleFire", "Traps", "Platforms"];
        // Assert.Single hands back the one texture it found, and an owner with no sprites at all
        // fails on the dictionary lookup.
        Assert.All(shared, name => Assert.Equal("Shared.png", Assert.Single(texturesOf[name])));
        // Only the prefix is compared, so the roster may be split over several textures as long as
        // no character is.
        Assert.All(Enemies.Concat(Bosses), name => Assert.StartsWith("Roster", Assert.Single(texturesOf[name]), StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds one test case per clip, so a failure names the exact clip. The 27 enemies and 10
    /// bosses alone give 37 × 5 = 185 cases before the extras.
    /// </summary>
    public static TheoryData<string> RequiredClips()
    {
        var data = new TheoryData<string>();
        foreach (var who in Enemies.Concat(Bosses))
        {
            foreach (var state in new[] { "Idle", "Move", "Attack", "Hurt", "Death" })
            {
                data.Add($"{who}/{state}");
            }
        }
        foreach (var boss in Bosses)
        {
            data.Add($"{boss}/WeakPoint");
        }
        // VehicleFire builds its state names as colour plus "Small" or "Big". The colours are
        // spelled out here rather than read from the enum, so a new one has to be added by hand.
        foreach (var colour in new[] { "Blue", "Orange", "Purple", "White", "Green" })
        {
            data.Add($"VehicleFire/{colour}Small");
            data.Add($"VehicleFire/{colour}Big");
        }
        foreach (var p in PowerUps)
        {
            data.Add($"PickUps/{p}");
        }
        string[] more =
        [
            "Spikes/HideIdle", "Spikes/Grow", "Spikes/Hide", "PlatformBomb/Idle", "PlatformBomb/Loop", "RocketLauncher/Idle", "RocketLauncher/Shoot",
            "Effects/SwordSwing", "DashTarget", "Effects/Explosion", "Effects/MuzzleFlash", "Effects/Fire", "Effects/Lightning", "Effects/Thunder",
            "Effects/SummonWarning", "Effects/HitFlash", "ThunderBot/Idle", "PickUps/Gold", "PickUps/Scroll", "PowerUpBox/Idle",
            "TurretA1/Rise", "ShieldDroid/Shield", "AssaultDroid/Awake", "DemonClimber/Climb", "Bat/Fly", "DemonSamurai/Teleport",
        ];
        foreach (var m in more)
        {
            data.Add(m);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RequiredClips))]
    public void ActorsHaveTheClip(string clip)
    {
        using var index = ArtFiles.Index("Actors");
        Assert.Contains(clip, ArtFiles.Names(index, "animations"));
    }

    [Fact]
    public void SpritesNamedByTheGameExist()
    {
        using var actors = ArtFiles.Index("Actors");
        using var ui = ArtFiles.Index("Ui");
        var a = ArtFiles.Names(actors, "sprites");
        var u = ArtFiles.Names(ui, "sprites");
        foreach (var model in new[] { "Police", "Citizen", "Truck", "VRed" })
        {
            // Skin names count from 1, while the VehicleSkinId values count from 0: Skin1 is index
            // 0 and Skin6 is index 5.
            for (var skin = 1; skin <= 6; skin++)
            {
                Assert.Contains($"Vehicle/{model}/Skin{skin}", a);
            }
        }
        Assert.Contains("Blood/Splat/0", a);
        Assert.Contains("Blood/Splat/3", a);
        string[] screens =
        [
            "Logo", "Button/Normal", "Button/Focused", "Button/Pressed", "Panel/Dark", "Health/Full", "Health/Empty", "Screen/Loading",
            "Screen/GameOver", "Screen/MissionCompleted", "Touch/PadBase", "Touch/PadKnob", "Touch/Jump", "Touch/Fire1",
        ];
        Assert.All(screens, s => Assert.Contains(s, u));
        // The second argument of Range is a count, so this asks for cards 1 to 7.
        Assert.All(Enumerable.Range(1, 7), i => Assert.Contains($"MissionCard/{i}", u));
        Assert.All(PowerUps, p => Assert.Contains($"PowerUpIcon/{p}", u));
    }
}
