using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Content;
using Kurokage.Engine.Mathematics;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Combat;
using Kurokage.Game.Flow;
using Kurokage.Game.Level;
using Kurokage.Game.PowerUps;
using Kurokage.Game.Saving;
using Kurokage.Game.UI;

namespace Kurokage.Game.Player;

/// <summary>
/// The player character: reads the controls and moves, turns, jumps, slides, hangs, attacks and dashes the ninja's
/// body, takes damage, dies, and hands control to and from the game flow. The one ninja that entered the first level
/// lives on through every level change; the ninja placed in each later level removes itself.
/// </summary>
/// <remarks>
/// The feel lives in the flags below: the frame tick's steps (in <see cref="Tick"/>) and a handful of timed routines
/// set and clear them, and each step reads what the earlier ones wrote this frame. Movement is in
/// NinjaController.Movement.cs, attack, damage and death in NinjaController.Combat.cs, the dash in
/// NinjaController.Dash.cs. Every tuning number is a field, set in the ninja's template.
/// </remarks>
public sealed partial class NinjaController : Component, IDamageReporter, ISceneStateReporter, InvisibleReport
{
    // The rules' own timings and limits, in seconds and world units; the designer's numbers are the fields below.
    private const int MaxHealth = 10;
    private const float WallSlideSpeed = 0.7f;
    private const float WallJumpSideImpulse = 2f;
    private const float JumpAnimationDelay = 0.4f;
    private const float LandingWindow = 0.14f;
    private const float FallAnimationDelay = 0.2f;
    private const float WallJumpWindow = 0.4f;
    private const float CornerJumpSideDelay = 0.1f;
    private const float CornerJumpWindow = 2f;
    private const float GrabReleaseDelay = 0.1f;
    private const float GroundCheckRestoreDelay = 0.3f;
    private const float AttackRecovery = 0.4f;
    private const float SwordDelay = 0.1f;
    private const float SwordWindow = 0.2f;
    private const float HurtDuration = 0.2f;
    private const float ImmunityDuration = 2f;
    private const float DashArrivalDistance = 0.24f;
    private const float DashTimeout = 2f;
    private const float DashStrikeDelay = 0.1f;
    private const float DashStrikeWindow = 0.3f;
    private const float DashHangTime = 0.1f;
    private const float DashBounceTime = 0.14f;

    /// <summary>Forgiving-jumps assist: how early a jump may be pressed before landing, and how late after leaving a ledge.</summary>
    private const float JumpGraceTime = 0.1f;

    private static readonly Quaternion FacingLeft = Rotations.Euler(0f, 180f, 0f);
    private static readonly Vector3 ParkedPosition = new(-10f, 0f, 0f);
    private static readonly Vector3 FirstLevelStart = new(-13.97f, 0f, 0f);

    private static readonly Singleton<NinjaController> _instace = new(resourcePath: null);

    public DamageFeedbackEffect? damageFeedbackEffect;
    public bool godMode = true;
    public int initHealth = 7;
    private int _health = -1;
    public AnimatorController? animatorController;
    public ObjectTemplate? bulletPrefab;
    public SceneObject? gunPivot;
    public float shootForce = 12f;
    public bool playerIsOnGround;
    public bool playerIsOnWall;
    public LayerChecker? footA;
    public LayerChecker? footB;
    public LayerChecker? blockChecker;
    public LayerChecker? grabWallChecker;
    public LayerChecker? upBlockChecker;
    public LayerChecker? wallChecker;
    public PhysicsMaterial? friction;
    public float doubleJumpForce = 12f;
    public float jumpForce = 12f;
    public Vector2 jumpForceFromCorner;
    public Vector2 damageForce;
    public float speed = 8f;
    public float dashSpeed = 8f;
    public bool playerIsControlable = true;
    public bool playerIsAttacking;
    public bool playerIsJumpingFromWall;
    public Vector2 axisDirection;
    public Vector2 lastAxisDirection;
    public bool canDoubleJump;
    public bool jumpButtonPressed;
    public bool fireButtonPressed;
    public bool isRestoringFromFall;
    public bool playerIsJumping;
    public bool playerIsVisible;
    public bool playerIsDoubleJumping;
    public bool playerIsSliding;
    public bool playerIsGrabOnWall;
    public bool playerIsClimbingAWall;
    public bool canAttack = true;
    public bool playerIsJumpingFromCorner;
    public bool startSliding;
    public bool playJumpSfx;
    public bool playerIsRecovering;
    public bool playerCanLook = true;
    public bool playerCanJump = true;
    public bool playerCanClimbOnWall = true;
    public bool playerIsDoingDashingAttack;
    public bool playerIsFinishingDashingAttack;
    public Vector2 movementDirectionNoZero;
    public bool playerIsDead;
    public bool playerCanMove = true;
    public List<SceneObject> bodyParts = [];

    /// <summary>The dead body: a child kept inactive until the ninja dies.</summary>
    public SceneObject? damagePrefab;
    public SwordController? swordController;
    public PowerUpOwnerController? powerUpOwnerController;
    public DashChecker? dashChecker;
    public AudioClip? attackSfx;

    /// <summary>The hurt sound, which is also the death sound.</summary>
    public AudioClip? dieEffect;
    public AudioClip? jumpSfx;
    private Rigidbody _rigidBody2D = null!;
    public SceneId sceneFrom;
    public float fireRate;
    public float lastTimeFire;
    public bool stopSounds;
    public bool checkRate = true;
    public bool hasFriction;
    private Collider _collider2D = null!;
    public bool startFalling;
    public bool canAnimateOnGround;

    /// <summary>Invulnerable while a level loads.</summary>
    public bool isGod;
    public float timePlaying;

    private readonly List<ScenePortal> _portals = [];

    // Countdowns of the forgiving-jumps assist, lowered each frame: a flag no routine has to clear.
    private float _jumpBufferLeft;
    private float _ledgeGraceLeft;

    private Countdown _attackRecovery;

    /// <summary>The registered ninja, or an active one found in the loaded scenes (then registered); never made.</summary>
    public static NinjaController? instance => _instace.Get();

    /// <summary>The ninja if one exists, without registering or keeping anything.</summary>
    public static NinjaController? existing => _instace.Find();

    /// <summary>Health, 0 to 10; a change shows on the HUD.</summary>
    public int health
    {
        get => _health;
        set
        {
            if (value != _health)
            {
                HUD.instance?.UpdateHealth(value);
            }
            _health = value;
        }
    }

    public AnimatorController? GetAnimatorController() => animatorController;

    /// <summary>Whether a power-up is on the ninja's hand.</summary>
    public bool HasPowerUp() => powerUpOwnerController != null && powerUpOwnerController!.HasPowerUp();

    public void SetGodMode(bool godMode) => this.godMode = godMode;

    public void OnVisible() => playerIsVisible = true;

    public void OnInvisible() => playerIsVisible = false;

    protected override void OnCreate()
    {
        GameLayers.ApplyCollisionMatrix(World.Current.Physics);
        if (!_instace.Claim(this))
        {
            return;
        }
        _collider2D = GetComponent<Collider>()!;
        Play(AnimationId.Idle);
        _rigidBody2D = GetComponent<Rigidbody>()!;
        godMode = GameManager.instance?.IsGodMode() ?? false;
        playerCanJump = playerCanMove = playerCanClimbOnWall = playerCanLook = true;
        health = initHealth;
    }

    /// <summary>One frame of the player, in the order the rules build on each other.</summary>
    protected override void Tick()
    {
        if (GameManager.instance?.InGameState() != true || !playerIsControlable)
        {
            return;
        }
        CheckWall();
        CheckGround();
        HandleDashAttack();
        HandleControls();
        HandleMovement();
        UpdateLookDirection();
        HandleJump();
        HandleAttack();
        HandleWallMovement();
        HandleGrabOnWall();
    }

    private Vector2 Velocity
    {
        get => _rigidBody2D.Velocity;
        set => _rigidBody2D.Velocity = value;
    }

    private void Play(AnimationId animationId) => animatorController?.PlayAnimation(animationId);

    // A momentum change on the configured mass. Not through the body's own impulse: right after the friction switch has
    // turned the collider off and on, the physics body weighs what its shapes weigh until the next step.
    private void AddImpulse(Vector2 impulse) => Velocity += impulse / _rigidBody2D.mass;
}
