/*
 * Turns stick and button input into the ninja's running, jumping, wall sliding and edge hanging.
 * Tick first refreshes the wall and ground flags, then reads the controls, and the later steps act
 * on those fields in a fixed order: run, turn, jump, wall, hang. What must outlast a frame sits in
 * shared flags, many of them set or cleared by timed routines started here. Body type is part of
 * that state: kinematic while sliding or hanging, dynamic otherwise, and HandleMovement leaves a
 * kinematic body alone.
 */
using System.Collections;
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Audio;
using Kurokage.Game.Flow;
using Kurokage.Game.Settings;

namespace Kurokage.Game.Player;

/// <summary>Running, turning, jumps and air jumps, wall slides and wall jumps, hanging on an edge and the jump out of it.</summary>
public sealed partial class NinjaController
{
    /// <summary>
    /// Must run before CheckGround, HandleJump and the wall steps, since playerIsOnWall decides
    /// whether a press counts as a ground jump or a wall jump.
    /// </summary>
    private void CheckWall() => playerIsOnWall = wallChecker!.isTouching;

    /// <summary>Ground from either foot; then friction 0 against a block or wall (so the body slides along it), 1 otherwise.</summary>
    private void CheckGround()
    {
        playerIsOnGround = footA!.isTouching || footB!.isTouching;
        var material = _collider2D.sharedMaterial;
        if (material is null)
        {
            return;
        }
        // The two tests run in this order so that a touch has the last word. With only the wall
        // touching and friction at 0, the first sets 1 and the second puts it back to 0 in the
        // same call. A friction other than exactly 0 or 1 is left alone.
        if (!blockChecker!.isTouching && material.friction == 0f)
        {
            SetFriction(material, 1f);
            hasFriction = true;
        }
        if ((blockChecker.isTouching || wallChecker!.isTouching) && material.friction == 1f)
        {
            SetFriction(material, 0f);
            hasFriction = false;
        }
    }

    // A shared material's friction reaches the collider when it is next switched on.
    private void SetFriction(PhysicsMaterial material, float value)
    {
        _collider2D.Enabled = false;
        material.friction = value;
        _collider2D.Enabled = true;
    }

    private void HandleControls()
    {
        if (GameManager.instance?.GetPlatformId() == PlatformId.Android)
        {
            var touch = GameInput.Touch;
            axisDirection = new Vector2(touch.GetAxis("DPad", TouchAxis.Horizontal), touch.GetAxis("DPad", TouchAxis.Vertical));
            jumpButtonPressed = touch.GetButtonDown("Jump");
            fireButtonPressed = touch.GetButtonDown("Fire1");
        }
        else
        {
            axisDirection = new Vector2(GameInput.GetAxis("Horizontal"), GameInput.GetAxis("Vertical"));
            jumpButtonPressed = GameInput.GetButtonDown("Jump");
            fireButtonPressed = GameInput.GetButtonDown("Fire1");
        }
        // Zero is not stored, so facing, wall jumps and corner jumps still have a direction after
        // the stick is released.
        if (axisDirection.X != 0f)
        {
            lastAxisDirection.X = movementDirectionNoZero.X = axisDirection.X;
        }
        if (axisDirection.Y != 0f)
        {
            lastAxisDirection.Y = movementDirectionNoZero.Y = axisDirection.Y;
        }
    }

    /// <summary>
    /// Rewrites the sideways speed from the stick whenever it runs, so a sideways impulse lasts
    /// only until the next run of this step. The vertical speed is kept, because gravity and jumps
    /// live there.
    /// </summary>
    private void HandleMovement()
    {
        if (!playerCanMove || _rigidBody2D.IsKinematic)
        {
            return;
        }
        Velocity = new Vector2((axisDirection.X * speed) + CarriedSpeedX(), Velocity.Y);
        if (playerIsOnGround && !isRestoringFromFall)
        {
            Play(Velocity.X != 0f ? AnimationId.Walk : AnimationId.Idle);
        }
    }

    private void UpdateLookDirection()
    {
        if (playerIsSliding || playerIsGrabOnWall || !playerCanLook)
        {
            return;
        }
        var facing = lastAxisDirection.X >= 0f ? Quaternion.Identity : FacingLeft;
        // Writing a pose moves the body: only a turn is written.
        if (Transform.Rotation != facing)
        {
            Transform.Rotation = facing;
        }
    }

    private void HandleJump()
    {
        if (!playerCanJump)
        {
            return;
        }
        var forgiving = PlayerSettings.Current.ForgivingJumps;
        var pressed = jumpButtonPressed;
        // A press kept from just before landing is taken now; a ledge just run off still counts as ground.
        if (forgiving && _jumpBufferLeft > 0f && playerIsOnGround)
        {
            jumpButtonPressed = true;
        }
        // The grace after a ledge is refused while playerIsJumping, so it serves a ninja that ran
        // off and not one that jumped off.
        var fromGround = playerIsOnGround || (forgiving && _ledgeGraceLeft > 0f && !playerIsJumping);
        bool airJumpOpen;
        // Standing on the ground without a jump in progress restores a spent air jump. Running off
        // a ledge therefore leaves it open, while a second press after an air jump finds
        // canDoubleJump false and does nothing.
        if (playerIsJumping)
        {
            airJumpOpen = canDoubleJump;
        }
        else if (canDoubleJump)
        {
            airJumpOpen = true;
        }
        else if (playerIsOnGround)
        {
            canDoubleJump = true;
            airJumpOpen = true;
        }
        else
        {
            airJumpOpen = false;
        }

        var jumped = false;
        // Excludes the ground jump below through fromGround, so one press gives at most one of the
        // two. Clearing the velocity first makes the rise independent of the fall: at mass 1 and
        // force 12, a ninja falling at 5 leaves at 12, not 7.
        if (airJumpOpen && jumpButtonPressed && !fromGround && !playerIsOnWall)
        {
            jumped = true;
            Velocity = Vector2.Zero;
            PlaySfx(jumpSfx);
            AddImpulse(new Vector2(0f, doubleJumpForce));
            canDoubleJump = false;
            Play(AnimationId.DoubleJump);
            playerIsDoubleJumping = true;
            StartRoutine(HandleJumpAnimation());
        }

        if (jumpButtonPressed && fromGround && !playerIsOnWall)
        {
            jumped = true;
            if (forgiving && Velocity.Y < 0f)
            {
                // Off a ledge or on the landing frame the body still falls: the jump starts from a standstill, as from the ground.
                Velocity = new Vector2(Velocity.X, 0f);
            }
            StartRoutine(HandleJumpAnimation());
            PlaySfx(jumpSfx);
            playerIsJumping = true;
            canDoubleJump = true;
            AddImpulse(new Vector2(0f, jumpForce));
        }

        if (!playerIsOnGround)
        {
            var verticalSpeed = Velocity.Y;
            if (verticalSpeed > 0f && !playerIsDoubleJumping && !playerIsAttacking && !playerIsRecovering)
            {
                Play(AnimationId.Jump);
            }
            if (verticalSpeed < 0f && playerIsSliding)
            {
                Play(AnimationId.WallSliding);
            }
            // StartFalling sets startFalling in its first step, which keeps later frames of the
            // same fall from starting it again. The flag stays set until the landing step at the
            // end of this method clears it.
            if (verticalSpeed < 0f && !playerIsSliding && !playerIsAttacking && !startFalling)
            {
                StartRoutine(StartFalling());
            }
        }

        CountJumpGrace(forgiving, pressed, jumped);

        // Also fires on the take-off frame while the feet still touch; HandleJumpAnimation re-arms the real landing.
        if (!isRestoringFromFall && playerIsOnGround && playerIsJumping)
        {
            StartRoutine(HandleisRestoringFromFall());
            playerIsJumping = playerIsDoubleJumping = startFalling = false;
        }
    }

    /// <summary>
    /// Runs after the jump decision, so the timers set here count from the next frame. A press 0.06
    /// s before landing still has about 0.04 s left on touchdown and becomes a jump. A jump empties
    /// both timers, so the same press cannot be used twice.
    /// </summary>
    private void CountJumpGrace(bool forgiving, bool pressed, bool jumped)
    {
        var frame = World.Current.Time.DeltaTime;
        _jumpBufferLeft = !forgiving || jumped ? 0f : pressed && !playerIsOnGround ? JumpGraceTime : MathF.Max(0f, _jumpBufferLeft - frame);
        _ledgeGraceLeft = !forgiving || jumped ? 0f : playerIsOnGround ? JumpGraceTime : MathF.Max(0f, _ledgeGraceLeft - frame);
    }

    /// <summary>
    /// Runs the slide as enter, hold and leave, with startSliding making the entry happen once. The
    /// body is kinematic meanwhile, so gravity cannot speed up the steady 0.7 descent. Losing the
    /// wall or reaching the ground gives back the dynamic body and the right to run.
    /// </summary>
    private void HandleWallMovement()
    {
        if (!playerCanClimbOnWall || playerIsGrabOnWall || playerIsJumpingFromCorner || playerIsJumpingFromWall)
        {
            return;
        }
        if (jumpButtonPressed && !playerIsOnGround && playerIsOnWall && !upBlockChecker!.isTouching)
        {
            _rigidBody2D.BodyType = BodyType.Dynamic;
            playerIsClimbingAWall = playerIsSliding = startSliding = false;
            playerCanMove = true;
            EngineConsole.Log("JumpFromWall");
            StartRoutine(JumpFromWall());
            // Only some wall jumps are heard, and only the first one that is.
            if (!playJumpSfx && World.Current.Random.Range(-2, 4) >= 1)
            {
                playJumpSfx = true;
                PlaySfx(jumpSfx);
            }
            // Zeroing first removes the slide's downward speed from the jump. The side comes from
            // the last non-zero stick value: at mass 1, a full push left gives -2 sideways.
            // JumpFromWall's flag then blocks this method for 0.4 s, so the wall just left does
            // not catch the ninja again.
            Velocity = Vector2.Zero;
            AddImpulse(new Vector2(WallJumpSideImpulse * movementDirectionNoZero.X, jumpForce));
            canDoubleJump = true;
            return;
        }
        if (playerIsOnWall && !playerIsOnGround && !startSliding)
        {
            startSliding = playerIsSliding = playerIsClimbingAWall = true;
            canDoubleJump = playerCanMove = false;
            Velocity = Vector2.Zero;
            _rigidBody2D.BodyType = BodyType.Kinematic;
        }
        if (!playerIsSliding)
        {
            return;
        }
        if (playerIsOnWall && !playerIsOnGround)
        {
            Velocity = new Vector2(0f, -WallSlideSpeed);
            return;
        }
        playerIsClimbingAWall = false;
        _rigidBody2D.BodyType = BodyType.Dynamic;
        playerIsSliding = false;
        playerCanMove = true;
        startSliding = false;
    }

    /// <summary>
    /// Comes after the slide step, so a slide that reaches an edge turns into a hang in the same
    /// frame. Without a slide the ninja must be falling, which keeps a rising jump from catching
    /// the edge.
    /// </summary>
    private void HandleGrabOnWall()
    {
        if (grabWallChecker!.isTouching && !playerIsGrabOnWall && (Velocity.Y < 0f || playerIsSliding) && !playerIsOnGround)
        {
            playerIsSliding = false;
            playerCanMove = false;
            Velocity = Vector2.Zero;
            _rigidBody2D.BodyType = BodyType.Kinematic;
            playerIsGrabOnWall = true;
        }
        if (playerIsGrabOnWall)
        {
            // Asked for on each frame of the hang, because HandleJump may have chosen another
            // animation earlier in the tick.
            Play(AnimationId.GrabOnWall);
            playerCanMove = false;
        }
        if (jumpButtonPressed && playerIsGrabOnWall)
        {
            // Started before JumpFromCorner, so the body is dynamic again by the time the upward
            // impulse is added.
            StartRoutine(FinishGrabOnWall());
            playerCanMove = false;
            Play(AnimationId.Jump);
            canDoubleJump = true;
            StartRoutine(RestoreCanCheckGround(GroundCheckRestoreDelay));
            StartRoutine(JumpFromCorner());
        }
    }

    private static void PlaySfx(Engine.Audio.AudioClip? clip) => AudioManager.instance?.PlaySfx(clip);

    /// <summary>
    /// The take-off frame can clear playerIsJumping while the feet still touch, so this sets it
    /// again after 0.4 s. If the ninja is already down by then, the next HandleJump sees the flag
    /// and plays the landing.
    /// </summary>
    private IEnumerator HandleJumpAnimation()
    {
        yield return Wait.Seconds(JumpAnimationDelay);
        playerIsJumping = true;
    }

    /// <summary>
    /// While the flag is up, HandleMovement plays neither Walk nor Idle, which leaves TouchGround
    /// visible for 0.14 s, and no second landing can start.
    /// </summary>
    private IEnumerator HandleisRestoringFromFall()
    {
        isRestoringFromFall = true;
        Play(AnimationId.TouchGround);
        yield return Wait.Seconds(LandingWindow);
        isRestoringFromFall = false;
    }

    /// <summary>
    /// The state is tested again after the 0.2 s wait, so a short drop or a caught edge never shows
    /// the fall.
    /// </summary>
    private IEnumerator StartFalling()
    {
        startFalling = true;
        yield return Wait.Seconds(FallAnimationDelay);
        if (!playerIsGrabOnWall && !playerIsOnGround && !playerIsRecovering)
        {
            Play(AnimationId.Fall);
        }
    }

    private IEnumerator JumpFromWall()
    {
        playerIsJumpingFromWall = true;
        Play(AnimationId.Jump);
        yield return Wait.Seconds(WallJumpWindow);
        playerIsJumpingFromWall = false;
    }

    /// <summary>
    /// Pushes up at once and sideways 0.1 s later, reading the stick at that later moment and
    /// falling back on the last direction when it is centred. Wall slides stay blocked for the
    /// whole 2.1 s.
    /// </summary>
    private IEnumerator JumpFromCorner()
    {
        AddImpulse(new Vector2(0f, jumpForceFromCorner.Y));
        playerIsJumpingFromCorner = true;
        yield return Wait.Seconds(CornerJumpSideDelay);
        var side = axisDirection.X != 0f ? axisDirection.X : movementDirectionNoZero.X;
        AddImpulse(new Vector2(jumpForceFromCorner.X * side, 0f));
        yield return Wait.Seconds(CornerJumpWindow);
        playerIsJumpingFromCorner = false;
    }

    /// <summary>
    /// Running stays off for 0.1 s after the release, so HandleMovement does not steer the first
    /// moments of the corner jump.
    /// </summary>
    private IEnumerator FinishGrabOnWall()
    {
        _rigidBody2D.BodyType = BodyType.Dynamic;
        playerIsGrabOnWall = false;
        yield return Wait.Seconds(GrabReleaseDelay);
        playerCanMove = true;
        canAttack = true;
    }

    /// <summary>
    /// CheckGround keeps running during the delay; only canAnimateOnGround changes at its end.
    /// </summary>
    private IEnumerator RestoreCanCheckGround(float seconds)
    {
        yield return Wait.Seconds(seconds);
        canAnimateOnGround = true;
    }
}
