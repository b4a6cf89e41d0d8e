namespace Kurokage.Game.Player;

/// <summary>Animations characters ask for; each value's name is the animator state it plays.</summary>
public enum AnimationId
{
    None = -1,
    Idle = 0,
    Walk = 1,
    Jump = 2,
    Fall = 3,
    Attack = 4,
    PlayGuitarSlow = 5,
    PlayGuitarMiddle = 6,
    PlayGuitarFast = 7,
    DoubleJump = 8,
    RunPlayGuitarSlow = 9,
    RunPlayGuitarFast = 10,
    JumpPlayGuitar = 11,
    TouchGround = 12,
    Shoot = 13,
    WallSliding = 14,
    AttackJump = 15,
    GrabOnWall = 16,
    Hurt = 17,
    DashAttackUp = 18,
    DashAttackDown = 19,
    Hide = 20,
    HideIdle = 21,
    Grow = 22,
}
