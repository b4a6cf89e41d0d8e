/*
 * Tries out the small level props one at a time, from spikes and kill zones to thrown objects and
 * a flying book. Each test places a prefab or assembles a SceneObject by hand, steps a few frames
 * or seconds, and then looks at positions, health, flags or console lines. Hand-made objects that
 * need a body or settings from the start are switched off while these are added and on again
 * afterwards. DamageProbe and ChildListener record what reaches them, so that a missing or
 * repeated call shows up in the comparison.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Physics;
using Kurokage.Game.Combat;
using Kurokage.Game.Flow;
using Kurokage.Game.Level;
using Kurokage.Game.Tests.Player;

namespace Kurokage.Game.Tests.Level;

/// <summary>Contact damage zones, visibility and child-contact relays, and the small props.</summary>
public class PropsTests
{
    [Fact]
    public void Spikes_hurt_the_ninja_once_per_contact_and_a_kill_zone_kills_it_even_in_god_mode()
    {
        using var game = AttackTests.Floor(out var ninja);
        game.Spawn("Level/SpikeStrip", 2f, 0f);
        game.Pad.Horizontal = 1;
        Assert.True(game.StepUntil(() => ninja.health < ninja.initHealth, 1f));
        Assert.Equal(ninja.initHealth - 1, ninja.health);
        // Either state will do: the hit may still hold the controls or have passed into recovery.
        Assert.True(ninja.playerIsRecovering || !ninja.playerIsControlable);

        // Switched on before the kill zone is placed, so the death below can only come from a zone
        // that overrides god mode.
        ninja.godMode = true;
        game.Spawn("Level/KillZone", ninja.Transform.Position.X + 2f, 0.5f);
        game.Pad.Horizontal = 1;
        Assert.True(game.StepUntil(() => ninja.playerIsDead, 2f));
        Assert.Equal(GameState.GameOver, game.Manager.gameState);
    }

    [Fact]
    public void A_tag_listed_twice_acts_twice()
    {
        using var game = GameWorld.Create();
        var target = DamageProbe.Create("Player", GameLayers.Player, 0f, 0f);
        var zone = game.Spawn("Level/SpikeStrip", 0f, -0.3f).GetComponent<DamageDeliver>()!;
        // The list is walked entry by entry without removing repeats, so one contact delivers 2
        // points twice and the probe records [2, 2].
        zone.targetTags = [TagId.Player, TagId.Player];
        zone.damagePoints = 2;
        target.SceneObject.SetActive(false);
        // Kinematic, so the probe is not pulled away from the strip by gravity while the frames
        // run.
        target.SceneObject.AddComponent<Rigidbody>().bodyType = BodyType.Kinematic;
        target.SceneObject.SetActive(true);

        game.Step(2);

        Assert.Equal([2, 2], target.Hits);
    }

    [Fact]
    public void A_reporter_tells_its_target_when_its_sprite_comes_on_or_goes_off_screen()
    {
        using var game = GameWorld.Create();
        GameWorld.Block(-10, -1, 200, 0);
        var camera = game.Spawn("Camera/MainCamera", 0f, 5f);
        var ninja = game.SpawnNinja(0f, 0.63f);
        game.Step(2);
        // The ninja must first be seen, or the later change to invisible would prove nothing.
        Assert.True(ninja.playerIsVisible);

        camera.Transform.Position = new Vector3(100f, 5f, -10f);
        // Switched off before the next frame, so that the controller cannot move the camera back
        // from x = 100, where the ninja is out of view.
        camera.GetComponent<Kurokage.Game.Cameras.CameraController>()!.Enabled = false;
        var mark = EngineConsole.LineCount;
        game.Step(2);

        Assert.False(ninja.playerIsVisible);
        Assert.Contains("OnInvisible", EngineConsole.LinesSince(mark));
    }

    [Fact]
    public void A_reporter_whose_target_cannot_hear_it_says_so()
    {
        using var game = GameWorld.Create();
        game.Spawn("Camera/MainCamera", 0f, 5f).GetComponent<Kurokage.Game.Cameras.CameraController>()!.Enabled = false;
        var sprite = new SceneObject("Sprite");
        sprite.Transform.Position = new Vector3(0f, 5f, 0f);
        sprite.AddComponent<Engine.Rendering.SpriteRenderer>().sprite = game.World.Content.GetSprite("Actors/DashTarget/0");
        // The target has no component that could take the report. When the sprite comes on screen,
        // the reporter writes "imp null" to the console in place of passing it on.
        sprite.AddComponent<InvisibleReporter>().targetReport = new SceneObject("Deaf");
        var mark = EngineConsole.LineCount;

        game.Step(2);

        Assert.Contains("imp null", EngineConsole.LinesSince(mark));
    }

    [Fact]
    public void A_child_collider_relays_its_contacts_and_hits_to_its_parent()
    {
        using var game = GameWorld.Create();
        var parent = new SceneObject("Vehicle");
        var listener = parent.AddComponent<ChildListener>();
        var child = new SceneObject("Hull");
        child.Transform.SetParent(parent.Transform);
        child.SetActive(false);
        child.AddComponent<Rigidbody>().bodyType = BodyType.Kinematic;
        child.AddComponent<BoxCollider>().isTrigger = true;
        var relay = child.AddComponent<ChildCollision>();
        child.SetActive(true);
        // The rock is in contact from the start; moving it 10 units away below is what ends the
        // contact.
        var rock = GameWorld.Block(0.5f, -0.5f, 1.5f, 0.5f);

        game.Step(2);
        Assert.Equal([rock], listener.Entered);
        rock.Transform.Position = new Vector3(10f, 0f, 0f);
        game.Step(2);
        Assert.Equal([rock], listener.Exited);

        var mark = EngineConsole.LineCount;
        relay.TakeDamage(5);
        relay.Die();
        // Two calls were made, but one notice arrived: TakeDamage reaches OnTakeDamage and Die
        // does not. The amount of 5 is not passed on, as the notice takes no argument.
        Assert.Equal(1, listener.Damages);
        Assert.Contains("TakeDamage", EngineConsole.LinesSince(mark));
        Assert.True(relay.DamageWasTaken());
    }

    [Fact]
    public void A_thrown_object_that_falls_out_of_the_level_goes_back_to_its_start_and_waits()
    {
        using var game = GameWorld.Create();
        var thrown = new SceneObject("Rock");
        thrown.Transform.Position = new Vector3(3f, 2f, 0f);
        var throwable = thrown.AddComponent<ThrowableObject>();

        throwable.StartMove(MoveTrapDirection.Down, 30f);
        game.Seconds(0.2f);
        // From height 2, 0.2 s at 30 units a second downwards gives 2 - 6 = -4.
        Assert.Equal(-4f, thrown.Transform.Position.Y, 1);
        throwable.StartMove(MoveTrapDirection.LeftDownDiagonal, 30f);
        // A new StartMove takes over in mid-flight, and the diagonal is kept as (-1, -1), not
        // scaled to length one.
        Assert.Equal(new Vector2(-1f, -1f), throwable.direction);
        game.Seconds(0.3f);

        Assert.False(throwable.ableToMove);
        Assert.Equal(new Vector3(3f, 2f, 0f), thrown.Transform.Position);
        // A further half second without movement shows that it stays at its start until StartMove
        // is called again.
        game.Seconds(0.5f);
        Assert.Equal(new Vector3(3f, 2f, 0f), thrown.Transform.Position);
    }

    [Fact]
    public void A_fire_throwable_landing_on_ground_leaves_its_fire_and_returns()
    {
        using var game = GameWorld.Create();
        GameWorld.Block(-5, -1, 5, 0);
        var thrown = new SceneObject("Torch");
        thrown.Transform.Position = new Vector3(0f, 3f, 0f);
        thrown.SetActive(false);
        thrown.AddComponent<Rigidbody>().bodyType = BodyType.Kinematic;
        thrown.AddComponent<CircleCollider>().isTrigger = true;
        var fire = thrown.AddComponent<FireThrowable>();
        // Any prefab with a recognisable name serves as the fire; the search below finds it by
        // that name among the scene's roots.
        fire.firePrefab = game.World.Content.LoadTemplate("Level/SpawnPoint");
        thrown.SetActive(true);

        fire.StartMove(MoveTrapDirection.Down, 10f);
        game.Seconds(0.5f);

        // A height below 1 means the fire was left near the ground and not at the throwable's
        // start, 3 units up. At speed 10 the fall takes about 0.3 s of the half second.
        Assert.Contains(game.World.Scenes.ActiveScene.Roots, root => root.Name == "SpawnPoint" && root.Transform.Position.Y < 1f);
        Assert.Equal(new Vector3(0f, 3f, 0f), thrown.Transform.Position);
        Assert.False(fire.ableToMove);
    }

    [Fact]
    public void An_auto_destroy_object_goes_after_its_life()
    {
        using var game = GameWorld.Create();
        var spark = new SceneObject("Spark");
        spark.SetActive(false);
        spark.AddComponent<AutoDestroy>().lifeDuration = 0.5f;
        spark.SetActive(true);

        game.Seconds(0.45f);
        // The variable keeps its reference after the object is destroyed, so this relies on the
        // engine's own == and !=, which treat a destroyed object as null. A plain reference check
        // would not notice the removal.
        Assert.True(spark != null);
        game.Seconds(0.1f);
        Assert.True(spark == null);
    }

    [Fact]
    public void A_book_flies_out_to_its_radius_then_blinks_four_seconds_and_vanishes_with_its_parent()
    {
        using var game = GameWorld.Create();
        var holder = new SceneObject("Books");
        var book = new SceneObject("Book");
        book.Transform.SetParent(holder.Transform);
        book.AddComponent<Engine.Rendering.SpriteRenderer>();
        var feedback = book.AddComponent<DamageFeedbackEffect>();
        var controller = book.AddComponent<BookController>();
        controller.damageFeedbackEffect = feedback;
        // Puts the book at the beginning of its flight, with its task not yet finished.
        controller.ResetBook();
        Assert.False(controller.GetFinishTask());

        game.Seconds(2.1f);
        Assert.True(controller.reachedMaxRadius);
        Assert.InRange(book.Transform.LocalPosition.X, 2f, 2.05f);
        Assert.True(feedback.playBlinkEffect);
        game.Seconds(4.1f);

        // It is the holder that is switched off, which hides the book along with it. The checks
        // fall just after the flight, at 2.1 s, and just after the four seconds of blinking, at
        // 6.2 s.
        Assert.False(holder.ActiveSelf);
        Assert.True(controller.GetFinishTask());
    }

    /// <summary>
    /// Lists keep order and repeats, so a contact relayed twice would fail the comparison with a
    /// single rock.
    /// </summary>
    private sealed class ChildListener : Component, IChildCollisionReporter
    {
        public List<SceneObject> Entered { get; } = [];

        public List<SceneObject> Exited { get; } = [];

        public int Damages { get; private set; }

        public void OnPhysicsEnter(SceneObject collision) => Entered.Add(collision);

        public void OnPhysicsExit(SceneObject collision) => Exited.Add(collision);

        public void OnTakeDamage() => Damages++;
    }
}
